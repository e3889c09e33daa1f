/*
 * Decodes a picture once to prove it readable and learn its size, then again from the kept bytes
 * at each draw.
 */
using SkiaSharp;

namespace LetrasViajeras.Platform;

/// <summary>A JPEG or PNG. Only its file's bytes are kept; it is decoded again for each size it is shown at.</summary>
public sealed class Photo : Artwork
{
    const long MostPixels = 32_000_000;

    readonly byte[] bytes;

    Photo(string name, byte[] bytes, SKSizeI size) : base(name) => (this.bytes, Width, Height) = (bytes, size.Width, size.Height);

    public int Width { get; }
    public int Height { get; }

    internal static Photo? From(string name, byte[] bytes)
    {
        using var bitmap = Pixels(bytes);
        return bitmap is null ? null : new(name, bytes, bitmap.Info.Size);
    }

    /// <summary>
    /// Calling place also sets the rounded clip in Raster, so it must run before the pixels are
    /// drawn, as it does here as an argument.
    /// </summary>
    internal override void Draw(SKCanvas canvas, Func<SKSize, SKRect> place)
    {
        // Never null while the array is unaltered, since From decoded these same bytes.
        using var bitmap = Pixels(bytes)!;
        using var image = SKImage.FromPixels(bitmap.PeekPixels());
        canvas.DrawImage(image, place(new(Width, Height)), new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    static SKBitmap? Pixels(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        // Checked before pixels are allocated; 8000 by 4000 just passes. Without the cast, 65536
        // by 65536 would wrap to 0.
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostPixels)
            return null;
        var bitmap = new SKBitmap(codec.Info.Width, codec.Info.Height);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success)
            return bitmap;
        bitmap.Dispose();
        return null;
    }
}
