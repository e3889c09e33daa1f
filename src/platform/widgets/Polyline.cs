/*
 * Keeps the points twice, as assigned and with y negated for the canvas, so that measuring and
 * stroking use the same converted array.
 */
using SkiaSharp;

namespace LetrasViajeras.Platform;

/// <summary>A line with round joints through points measured from the node's pivot.</summary>
public sealed class Polyline(float thickness) : Visual
{
    SKPoint[] flipped = [];

    /// <summary>Assign a new list to change the line.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get;
        set
        {
            // Equal points are ignored; others are copied, so later edits to the caller's list do
            // not show.
            if (!field.SequenceEqual(value) && Restyle(ref field, [.. value]))
                flipped = [.. value.Select(point => new SKPoint(point.X, -point.Y))];
        }
    } = [];

    /// <summary>
    /// Fewer than two points make no line, hence the empty area.
    /// </summary>
    internal override SKRect Prepare(float pixelsPerUnit) => flipped.Length < 2 ? SKRect.Empty : SKRect.Inflate(
        new(flipped.Min(point => point.X), flipped.Min(point => point.Y), flipped.Max(point => point.X), flipped.Max(point => point.Y)),
        thickness,
        thickness);

    internal override void Paint(Brush brush)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(flipped, close: false);
        using var path = builder.Detach();
        brush.Canvas.DrawPath(path, brush.Stroke(Color, thickness));
    }
}
