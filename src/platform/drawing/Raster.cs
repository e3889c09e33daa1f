using SkiaSharp;

namespace LetrasViajeras.Platform;

readonly record struct RasterKey(Artwork Artwork, int Width, int Height, float? CoverAt, float Radius);

/// <summary>An artwork's pixels at one size.</summary>
sealed class Raster(RasterKey key)
{
    volatile bool isDone;

    public RasterKey Key => key;
    public long Bytes => 4L * key.Width * key.Height;
    public bool IsDone => isDone;

    /// <summary>Null until it is drawn, after it has left the cache, and when the artwork is broken.</summary>
    public SKImage? Image { get; private set; }

    public long LastUsed { get; private set; }

    public void Touch() => LastUsed = RasterCache.Generation;

    public void Draw()
    {
        try
        {
            using var surface = SKSurface.Create(new SKImageInfo(key.Width, key.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
            key.Artwork.Draw(surface.Canvas, size =>
            {
                using var corners = new SKRoundRect(SKRect.Create(key.Width, key.Height), key.Radius);
                surface.Canvas.ClipRoundRect(corners, antialias: key.Radius > 0);
                return Place(size);
            });
            Image = surface.Snapshot();
        }
        catch (Exception error)
        {
            Log.Error($"The picture {key.Artwork.Name} cannot be drawn: {error.Message}");
        }
        isDone = true;
    }

    public void Release()
    {
        Image?.Dispose();
        Image = null;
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
