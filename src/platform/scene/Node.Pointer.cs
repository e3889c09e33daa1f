namespace LetrasViajeras.Platform;

public partial class Node
{
    /// <summary>The finger went down here or on a solid node below. The argument is its screen position.</summary>
    public event Action<Vector2>? PointerDown;

    /// <summary>The finger that went down here was lifted, wherever it is now.</summary>
    public event Action<Vector2>? PointerUp;

    /// <summary>The finger, while down, moved onto this node.</summary>
    public event Action<Vector2>? PointerEnter;

    /// <summary>Whether the node stops the pointer from reaching what is behind it. A node with a pointer handler always does.</summary>
    public bool Solid { get => field || HandlesPointer; set; }

    /// <summary>Whether only the circle inside the rectangle can be hit.</summary>
    public bool Round { get; set; }

    /// <summary>When false, the pointer passes through this node and all below it.</summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>Whether a press here would do something; the cursor shows it.</summary>
    public virtual bool Pressable => PointerDown is not null;

    internal virtual bool HandlesPointer => PointerDown is not null || PointerUp is not null || PointerEnter is not null;

    /// <summary>Whether a point measured from the pivot lies inside.</summary>
    public bool Contains(Vector2 local)
    {
        var offset = (local - LocalCentre) / (Size / 2);
        return Round ? offset.LengthSquared() <= 1 : MathF.Abs(offset.X) <= 1 && MathF.Abs(offset.Y) <= 1;
    }

    internal virtual void OnPointerDown(Vector2 position) => PointerDown?.Invoke(position);

    internal virtual void OnPointerDrag(Vector2 position)
    {
    }

    /// <param name="isClick">Whether the finger was lifted over the node it went down on.</param>
    internal virtual void OnPointerUp(Vector2 position, bool isClick) => PointerUp?.Invoke(position);

    internal void OnPointerEnter(Vector2 position) => PointerEnter?.Invoke(position);

    /// <summary>The frontmost solid node at a point given in the parent's space.</summary>
    internal Node? HitTest(Vector2 point)
    {
        if (!Active || !TakesPointer || !Matrix3x2.Invert(LocalMatrix, out var inverse))
            return null;
        var local = Vector2.Transform(point, inverse);
        if (Clips && !Contains(local))
            return null;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].HitTest(local) is { } hit)
                return hit;
        }
        return Solid && Contains(local) ? this : null;
    }
}
