namespace LetrasViajeras.Platform;

/// <summary>A bar filled from the left. With a knob the player can drag it; without one it only shows progress.</summary>
public class Slider : Box
{
    readonly Node? knob;

    public Slider(Color track, Color fill, Node? knob = null) : base(track, Pill)
    {
        Bar = Add(new Box(fill, Pill).Pivoted(Anchor.Left).At(Anchor.Left, 0, 0));
        this.knob = knob is null ? null : Add(knob.At(Anchor.Left, 0, 0));
        if (knob is not null)
            Add(new Node { Solid = true }.Inset(-30));
    }

    /// <summary>Raised when the player moves the knob, not when code does.</summary>
    public event Action<float>? Changed;

    public Box Bar { get; }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = 1;

    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, MathF.Max(Max, 0));
            OnChildrenChanged();
        }
    }

    public override bool Pressable => HandlesPointer;

    internal override bool HandlesPointer => knob is not null;

    internal override void OnPointerDown(Vector2 position) => OnPointerDrag(position);

    internal override void OnPointerDrag(Vector2 position)
    {
        var before = Value;
        Value = Max * (ToLocal(position).X / Width + Pivot.X);
        if (Value != before)
            Changed?.Invoke(Value);
    }

    private protected override void OnChildrenChanged()
    {
        var filled = Max > 0 ? Width * Value / Max : 0;
        Bar?.Size = new(filled > 0 ? MathF.Max(filled, Height) : 0, Height);
        knob?.X = filled;
    }
}
