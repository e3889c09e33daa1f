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

    public void DrawImage(SKImage image, SKRect rect, Color color)
    {
        var tint = Tinted(color);
        var opaqueTint = tint.WithAlpha(255);
        using var filter = opaqueTint == SKColors.White ? null : SKColorFilter.CreateBlendMode(opaqueTint, SKBlendMode.Modulate);
        Fill(Color.White).Color = SKColors.White.WithAlpha(tint.Alpha);
        paint.ColorFilter = filter;

        // At its own size an image is copied pixel for pixel, which is sharper and many times faster than sampling it.
        var matrix = Canvas.TotalMatrix;
        var target = matrix.MapRect(rect);
        if (KeepsSize(matrix, target, image))
        {
            Canvas.ResetMatrix();
            paint.IsAntialias = false;
            Canvas.DrawImage(image, MathF.Round(target.Left), MathF.Round(target.Top), SKSamplingOptions.Default, paint);
        }
        else
        {
            Canvas.DrawImage(image, rect, Smooth, paint);
        }
        paint.ColorFilter = null;
    }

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
