using SkiaSharp;

namespace LetrasViajeras.Platform;

/// <summary>A filled rectangle with round corners, and optionally a gradient, an outline and a lip underneath.</summary>
public class Box : Visual
{
    /// <summary>A radius that makes a circle of a square and a pill of any other rectangle.</summary>
    public const float Pill = float.MaxValue;

    public Box(Color color, float radius = 0) => (Color, Radius) = (color, radius);

    public float Radius { get; set => Restyle(ref field, value); }

    /// <summary>When set, the colour blends into this one towards the bottom.</summary>
    public Color? BottomColor { get; set => Restyle(ref field, value); }

    public (Color Color, float Width) Outline { get; set => Restyle(ref field, value); }

    /// <summary>The same shape showing below the box: a thick edge, or a flat shadow.</summary>
    public (Color Color, float Depth) Lip { get; set => Restyle(ref field, value); }

    internal override bool IsOpaque => Radius == 0 && Color.A >= 1 && BottomColor is null or { A: >= 1 };

    internal override SKRect Prepare(float pixelsPerUnit) => Rect with { Bottom = Rect.Bottom + Lip.Depth };

    internal override void Paint(Brush brush)
    {
        var (canvas, rect) = (brush.Canvas, Rect);
        var radius = MathF.Min(Radius, MathF.Min(rect.Width, rect.Height) / 2);
        if (Lip.Depth > 0)
        {
            // Only the part that can show is drawn, which matters under a large panel.
            canvas.Save();
            canvas.ClipRect(new(rect.Left, rect.Bottom - radius - 1, rect.Right, rect.Bottom + Lip.Depth + 1));
            canvas.Translate(0, Lip.Depth);
            canvas.DrawRoundRect(rect, radius, radius, brush.Fill(Lip.Color));
            canvas.Restore();
        }

        using var gradient = BottomColor is { } bottom ? brush.Gradient(rect, Color, bottom) : null;
        var paint = brush.Fill(Color, gradient);
        paint.IsAntialias = radius > 0 || canvas.TotalMatrix.SkewX != 0;
        if (gradient is null || paint.IsAntialias || !brush.FillInColumn(rect, paint))
            canvas.DrawRoundRect(rect, radius, radius, paint);

        if (Outline.Width > 0)
        {
            var half = Outline.Width / 2;
            canvas.DrawRoundRect(SKRect.Inflate(rect, -half, -half), radius - half, radius - half, brush.Stroke(Outline.Color, Outline.Width));
        }
    }
}
