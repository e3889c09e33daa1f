using SkiaSharp;

namespace LetrasViajeras.Platform;

/// <summary>Pixels in memory that the scene is drawn into, as it would be into a window.</summary>
public sealed class Offscreen : IDisposable
{
    readonly SKBitmap bitmap;

    public Offscreen(int width, int height)
    {
        bitmap = new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        Viewport = new(width, height);
        Renderer = new(bitmap.GetPixels(), bitmap.RowBytes, Viewport);
    }

    public Viewport Viewport { get; }
    public Renderer Renderer { get; }
    public ReadOnlySpan<byte> Pixels => bitmap.GetPixelSpan();

    /// <summary>A built-in drawing as a square of BGRA pixels with premultiplied alpha, such as a window's icon needs.</summary>
    public static byte[] Rasterise(Artwork artwork, int side)
    {
        var raster = new Raster(new(artwork, side, side, null, 0));
        raster.Draw();
        var pixels = raster.Image?.PeekPixels().GetPixelSpan().ToArray() ?? new byte[raster.Bytes];
        raster.Release();
        return pixels;
    }

    /// <summary>The colour drawn at a screen position.</summary>
    public Color ColorAt(Vector2 position)
    {
        var pixel = Viewport.ToPixels(position);
        return Color.Hex((uint)bitmap.GetPixel((int)pixel.X, (int)pixel.Y));
    }

    /// <summary>Writes the pixels as a JPEG when the path ends in ".jpg", else as a PNG.</summary>
    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var data = bitmap.Encode(Path.GetExtension(path) == ".jpg" ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.AsSpan());
    }

    public void Dispose()
    {
        Renderer.Dispose();
        bitmap.Dispose();
    }
}
