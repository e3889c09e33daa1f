using SkiaSharp;

namespace LetrasViajeras.Platform;

readonly record struct RasterKey(Artwork Artwork, int Width, int Height, float? CoverAt, float Radius);

/// <summary>Pixels that <see cref="RasterCache"/> holds: drawn once off the main thread, and dropped when long unused.</summary>
abstract class CachedImage
{
    volatile bool isDone;

    public abstract long Bytes { get; }
    public bool IsDone => isDone;

    /// <summary>Null until it is drawn, after it has left the cache, and when it cannot be drawn.</summary>
    public SKImage? Image { get; private set; }

    public long LastUsed { get; private set; }

    public void Touch() => LastUsed = RasterCache.Generation;

    public void Draw()
    {
        try
        {
            Image = Render();
        }
        catch (Exception error)
        {
            Log.Error($"The picture {Name} cannot be drawn: {error.Message}");
        }
        finally
        {
            Drawn();
        }
        isDone = true;
    }

    public void Release()
    {
        Image?.Dispose();
        Image = null;
    }

    private protected abstract string Name { get; }

    private protected abstract SKImage Render();

    private protected virtual void Drawn()
    {
    }
}

/// <summary>An artwork's pixels at one size.</summary>
sealed class Raster(RasterKey key) : CachedImage
{
    int copying;

    public RasterKey Key => key;
    public override long Bytes => 4L * key.Width * key.Height;

    /// <summary>Whether a copy is still being made from its pixels, which must stay until then.</summary>
    public bool IsCopying => Volatile.Read(ref copying) > 0;

    private protected override string Name => key.Artwork.Name;

    public void CopyBegun() => Interlocked.Increment(ref copying);

    public void CopyEnded() => Interlocked.Decrement(ref copying);

    private protected override SKImage Render()
    {
        using var surface = SKSurface.Create(new SKImageInfo(key.Width, key.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        key.Artwork.Draw(surface.Canvas, size =>
        {
            using var corners = new SKRoundRect(SKRect.Create(key.Width, key.Height), key.Radius);
            surface.Canvas.ClipRoundRect(corners, antialias: key.Radius > 0);
            return Place(size);
        });
        return surface.Snapshot();
    }

    SKRect Place(SKSize natural)
    {
        var (across, down) = (key.Width / natural.Width, key.Height / natural.Height);
        var scale = key.CoverAt is null ? MathF.Min(across, down) : MathF.Max(across, down);
        var (width, height) = (natural.Width * scale, natural.Height * scale);
        var top = key.CoverAt is { } focus
            ? Math.Clamp(key.Height / 2f - (1 - focus) * height, MathF.Min(0, key.Height - height), 0)
            : (key.Height - height) / 2;
        return SKRect.Create((key.Width - width) / 2, top, width, height);
    }
}

/// <summary>
/// How a raster lands on the window: drawn into <paramref name="Rect"/> under <paramref name="Matrix"/> with an opaque
/// <paramref name="Tint"/>, less a shift by whole pixels.
/// </summary>
readonly record struct PlacedKey(Raster Source, SKMatrix Matrix, SKRect Rect, Color Tint);

/// <summary>
/// A raster already turned, scaled and tinted as the window shows it, so that a picture which keeps still is copied pixel
/// for pixel instead of being sampled and tinted again in every frame that paints over it.
/// </summary>
sealed class PlacedRaster : CachedImage
{
    readonly SKSizeI size;

    public PlacedRaster(PlacedKey key)
    {
        Key = key;
        var area = SKRectI.Inflate(SKRectI.Ceiling(key.Matrix.MapRect(key.Rect), outwards: true), 1, 1);
        size = new(Math.Max(0, area.Right), Math.Max(0, area.Bottom));
        key.Source.CopyBegun();
    }

    public PlacedKey Key { get; }
    public override long Bytes => 4L * size.Width * size.Height;

    private protected override string Name => Key.Source.Key.Artwork.Name;

    private protected override SKImage Render()
    {
        var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("It is too large to keep.");
        using var brush = new Brush(surface);
        brush.Canvas.Clear(SKColors.Transparent);
        brush.Canvas.SetMatrix(Key.Matrix);
        brush.DrawImage(Key.Source.Image ?? throw new InvalidOperationException("Its raster is gone."), Key.Rect, Key.Tint);
        return surface.Snapshot();
    }

    private protected override void Drawn() => Key.Source.CopyEnded();
}
