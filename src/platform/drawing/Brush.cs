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
        if (matrix is { SkewX: 0, ScaleX: > 0, ScaleY: > 0 }
            && MathF.Abs(target.Width - image.Width) <= 0.51f && MathF.Abs(target.Height - image.Height) <= 0.51f)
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

    public void Dispose()
    {
        paint.Dispose();
        surface.Dispose();
    }

    static byte Channel(float value) => (byte)(Math.Clamp(value, 0, 1) * 255 + 0.5f);

    SKColor Tinted(Color color)
    {
        var (r, g, b, a) = color * Tint;
        return new(Channel(r), Channel(g), Channel(b), Channel(a));
    }
}
