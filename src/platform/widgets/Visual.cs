using SkiaSharp;

namespace LetrasViajeras.Platform;

/// <summary>A node that draws something.</summary>
public abstract class Visual : Node
{
    private protected Visual()
    {
    }

    /// <summary>The colour of this node alone, not of its children.</summary>
    public Color Color { get; set => Restyle(ref field, value); } = Color.White;

    /// <summary>How much shows, from 0 to 1, as a wedge that runs clockwise from the top.</summary>
    public float Fill { get; set => Restyle(ref field, value); } = 1;

    /// <summary>Goes up whenever the node would draw differently in the same place.</summary>
    internal int Revision { get; private protected set; }

    /// <summary>Whether it hides everything behind its rectangle, given full opacity.</summary>
    internal virtual bool IsOpaque => false;

    /// <summary>The rectangle in drawing space: measured from the pivot, y downward.</summary>
    private protected SKRect Rect => SKRect.Create(-Pivot.X * Width, (Pivot.Y - 1) * Height, Width, Height);

    /// <summary>Gets ready to paint at so many pixels a unit, and answers the area that painting may touch.</summary>
    internal virtual SKRect Prepare(float pixelsPerUnit) => Rect;

    /// <summary>Hears how this frame paints it: under that matrix, from the drawing space to the window's pixels, and tint.</summary>
    internal virtual void Place(SKMatrix matrix, Color tint)
    {
    }

    /// <summary>Draws the node. Several threads may call this at once, so it changes nothing.</summary>
    internal abstract void Paint(Brush brush);

    internal void PaintFilled(Brush brush)
    {
        if (Fill < 1)
            brush.ClipToWedge(Rect, Fill);
        Paint(brush);
    }

    private protected bool Restyle<T>(ref T store, T value)
    {
        if (!Set(ref store, value))
            return false;
        Revision++;
        return true;
    }
}
