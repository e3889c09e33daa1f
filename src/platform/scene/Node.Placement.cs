namespace LetrasViajeras.Platform;

public partial class Node
{
    Vector2 ownSize;

    /// <summary>Where the pivot lies, measured from the anchor.</summary>
    public Vector2 Position { get; set => Set(ref field, value); }
    public float X { get => Position.X; set => Position = Position with { X = value }; }
    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>The anchor's corners as shares of the parent. Where they differ, the node stretches with the parent.</summary>
    public Vector2 AnchorMin { get; set => Set(ref field, value); } = Anchor.Centre;
    public Vector2 AnchorMax { get; set => Set(ref field, value); } = Anchor.Centre;

    /// <summary>The point of its own rectangle, as a share, that the node is placed by and scales and turns about.</summary>
    public Vector2 Pivot { get; set => Set(ref field, value); } = Anchor.Centre;

    public Vector2 Size
    {
        get => ownSize + AnchoredSize;
        set
        {
            if (Set(ref ownSize, value - AnchoredSize))
                OnChildrenChanged();
        }
    }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }
    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    public float Scale { get => ScaleX; set => ScaleX = ScaleY = value; }
    public float ScaleX { get; set => Set(ref field, value); } = 1;
    public float ScaleY { get; set => Set(ref field, value); } = 1;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Set(ref field, value); }

    /// <summary>Degrees about the vertical axis, as a page turns: edge on at 90, mirrored at 180.</summary>
    public float Turn { get; set => Set(ref field, value); }

    /// <summary>The opacity of this node and all below it.</summary>
    public float Alpha { get; set => Set(ref field, value); } = 1;

    /// <summary>A colour that multiplies this node and all below it.</summary>
    public Color Tint { get; set => Set(ref field, value); } = Color.White;

    /// <summary>Whether what is below this node shows, and takes input, only inside its rectangle.</summary>
    public bool Clips { get; set => Set(ref field, value); }

    /// <summary>The pivot's place on the screen.</summary>
    public Vector2 WorldPosition
    {
        get => ToWorld(Vector2.Zero);
        set => Position = (Parent?.ToLocal(value) ?? value) - AnchorPoint;
    }

    /// <summary>The middle of the rectangle, measured from the pivot.</summary>
    public Vector2 LocalCentre => Size * (Anchor.Centre - Pivot);

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var width = Turn == 0 ? 1 : MathF.Round(MathF.Cos(float.DegreesToRadians(Turn)), 4);
            var matrix = Matrix3x2.CreateScale(ScaleX * width, ScaleY);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = AnchorPoint + Position;
            return matrix;
        }
    }

    /// <summary>A scale and a tint that only change how a widget looks in its present state, such as pressed.</summary>
    internal virtual (float Scale, Color Tint) StateLook => (1, Color.White);

    Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    Vector2 AnchoredSize => AnchorMin == AnchorMax || Parent is null ? Vector2.Zero : Parent.Size * (AnchorMax - AnchorMin);

    Vector2 AnchorPoint => Parent is null ? Vector2.Zero : Parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot);

    /// <summary>The screen position of a point measured from this node's pivot.</summary>
    public Vector2 ToWorld(Vector2 local)
    {
        Layout.ArrangePending();
        return Vector2.Transform(local, WorldMatrix);
    }

    /// <summary>A screen position measured from this node's pivot; the pivot itself while the node has no extent.</summary>
    public Vector2 ToLocal(Vector2 world)
    {
        Layout.ArrangePending();
        return Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;
    }

    internal void Stretch(Vector2 lowMargins, Vector2 highMargins)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        Set(ref ownSize, -lowMargins - highMargins);
        Position = lowMargins + ownSize * Pivot;
    }
}
