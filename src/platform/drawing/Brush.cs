using SkiaSharp;

namespace LetrasViajeras.Platform;

/// <summary>One thread's drawing tools. Every colour it is given is multiplied by the tint of the node being drawn.</summary>
sealed class Brush(SKSurface surface) : IDisposable
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKPaint paint = new() { StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    public SKCanvas Canvas { get; } = surface.Canvas;
    public Color Tint { get; set; } = Color.White;

    public SKPaint Fill(Color color, SKShader? shader = null)
    {
        paint.Color = shader is null ? Tinted(color) : SKColors.White;
        paint.Shader = shader;
        paint.IsStroke = false;
        paint.IsAntialias = true;
        return paint;
    }

    public SKPaint Stroke(Color color, float width)
    {
        Fill(color).IsStroke = true;
        paint.StrokeWidth = width;
        return paint;
    }

    public SKShader Gradient(SKRect rect, Color top, Color bottom) =>
        SKShader.CreateLinearGradient(new(0, rect.Top), new(0, rect.Bottom), [Tinted(top), Tinted(bottom)], SKShaderTileMode.Clamp);

    public void ClipToWedge(SKRect rect, float share)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(rect.MidX, rect.MidY);
        builder.ArcTo(SKRect.Inflate(rect, rect.Width, rect.Height), -90, 360 * MathF.Max(0, share), forceMoveTo: false);
        using var wedge = builder.Detach();
        Canvas.ClipPath(wedge, antialias: true);
    }

    /// <param name="opaque">Whether every pixel of the image is opaque, as a background's are.</param>
    public void DrawImage(SKImage image, SKRect rect, Color color, bool opaque = false)
    {
        var tint = Tinted(color);
        var opaqueTint = tint.WithAlpha(255);

        // At its own size an image is copied pixel for pixel, which is sharper and many times faster than sampling it.
        var matrix = Canvas.TotalMatrix;
        var target = matrix.MapRect(rect);
        var keepsSize = KeepsSize(matrix, target, image);

        // Tinting through a colour filter takes the drawing library's slow way, some eight nanoseconds a pixel: a whole window
        // of 1080 × 1920 in seventeen milliseconds on one thread. An opaque image under a grey tint is copied and then darkened
        // by black laid over it, which gives the same pixels in a twentieth of the time.
        var darkened = keepsSize && opaque && tint.Alpha == 255 && tint.Red == tint.Green && tint.Green == tint.Blue;
        using var filter = opaqueTint == SKColors.White || darkened ? null : SKColorFilter.CreateBlendMode(opaqueTint, SKBlendMode.Modulate);
        Fill(Color.White).Color = SKColors.White.WithAlpha(tint.Alpha);
        paint.ColorFilter = filter;
        if (keepsSize)
        {
            Canvas.ResetMatrix();
            paint.IsAntialias = false;
            var (left, top) = (MathF.Round(target.Left), MathF.Round(target.Top));
            Canvas.DrawImage(image, left, top, SKSamplingOptions.Default, paint);
            if (darkened && tint.Red < 255)
            {
                paint.Color = SKColors.Black.WithAlpha((byte)(255 - tint.Red));
                Canvas.DrawRect(SKRect.Create(left, top, image.Width, image.Height), paint);
            }
        }
        else
        {
            Canvas.DrawImage(image, rect, Smooth, paint);
        }
        paint.ColorFilter = null;
    }

    /// <summary>
    /// Fills an upright rectangle with a vertical gradient by drawing one column of it and stretching that across, which
    /// gives the same pixels: the drawing library shades a gradient at some seven nanoseconds a pixel, a whole window in
    /// fifteen milliseconds on one thread, and stretches a picture without smoothing in a twentieth of that.
    /// </summary>
    /// <param name="gradient">A paint whose shader changes only from top to bottom, drawn without smoothing its edges.</param>
    /// <returns>False, having drawn nothing, where the rectangle is turned or slanted.</returns>
    public bool FillInColumn(SKRect rect, SKPaint gradient)
    {
        var matrix = Canvas.TotalMatrix;
        if (matrix is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 })
            return false;
        var mapped = matrix.MapRect(rect);
        var area = SKRectI.Create(Pixel(mapped.Left), Pixel(mapped.Top), 0, 0) with { Right = Pixel(mapped.Right), Bottom = Pixel(mapped.Bottom) };
        if (area.Width <= 0 || area.Height <= 0)
            return true;
        using var column = SKSurface.Create(new SKImageInfo(1, area.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        if (column is null)
            return false;
        column.Canvas.Clear(SKColors.Transparent);
        column.Canvas.Translate(-area.Left, -area.Top);
        column.Canvas.Concat(matrix);
        column.Canvas.DrawRect(rect, gradient);
        using var shades = column.Snapshot();

        paint.Shader = null;
        paint.ColorFilter = null;
        paint.Color = SKColors.White;
        paint.IsAntialias = false;
        Canvas.Save();
        Canvas.ResetMatrix();
        Canvas.DrawImage(shades, area, SKSamplingOptions.Default, paint);
        Canvas.Restore();
        return true;
    }

    // The pixel whose middle an edge passes, as the drawing library rounds an edge drawn without smoothing.
    static int Pixel(float edge) => (int)MathF.Floor(edge + 0.5f);

    /// <summary>Copies an image that is already turned, scaled and tinted to a whole pixel of the surface.</summary>
    /// <param name="color">Only its opacity counts, with that of <see cref="Tint"/>.</param>
    public void DrawCopy(SKImage image, SKPointI at, Color color)
    {
        Fill(Color.White).Color = SKColors.White.WithAlpha(Tinted(color).Alpha);
        paint.IsAntialias = false;
        Canvas.ResetMatrix();
        Canvas.DrawImage(image, at.X, at.Y, SKSamplingOptions.Default, paint);
    }

    /// <summary>Whether <see cref="DrawImage"/> copies the image pixel for pixel to the target it maps to.</summary>
    public static bool KeepsSize(SKMatrix matrix, SKRect target, SKImage image) =>
        matrix is { SkewX: 0, ScaleX: > 0, ScaleY: > 0 }
        && MathF.Abs(target.Width - image.Width) <= 0.51f && MathF.Abs(target.Height - image.Height) <= 0.51f;

    /// <summary>Whether a tint leaves an image's colours as they are, whatever it does to its opacity.</summary>
    public static bool KeepsColours(Color tint) => Tinted(tint, Color.White).WithAlpha(255) == SKColors.White;

    public void Dispose()
    {
        paint.Dispose();
        surface.Dispose();
    }

    static byte Channel(float value) => (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);

    static SKColor Tinted(Color color, Color tint)
    {
        var (r, g, b, a) = color * tint;
        return new(Channel(r), Channel(g), Channel(b), Channel(a));
    }

    SKColor Tinted(Color color) => Tinted(color, Tint);
}
