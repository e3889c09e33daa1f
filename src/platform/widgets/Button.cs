namespace LetrasViajeras.Platform;

/// <summary>Something to press. Its children are its look.</summary>
public class Button : Node
{
    /// <summary>The tint of a switched-off button, for a part of one that shows the state on its own.</summary>
    public static readonly Color Dimmed = new(0.62f, 0.62f, 0.66f, 0.75f);

    bool held;

    public event Action? Clicked;

    /// <summary>When false the button ignores presses; it looks the same unless it <see cref="DimsUnclickable"/>.</summary>
    public bool Clickable { get; set => Set(ref field, value); } = true;

    /// <summary>When true the button also looks disabled while it is not clickable, as a control that stays in sight should.</summary>
    public bool DimsUnclickable { get; set => Set(ref field, value); }

    /// <summary>When false the button ignores presses and looks disabled.</summary>
    public bool Interactable { get; set => Set(ref field, value); } = true;

    /// <summary>When false the button keeps its colours while it is not interactable.</summary>
    public bool Dims { get; init; } = true;

    /// <summary>How far the button shrinks under the finger.</summary>
    public float PressedScale { get; init; } = 0.94f;

    public override bool Pressable => Clickable && Interactable;

    internal override bool HandlesPointer => true;

    internal override (float Scale, Color Tint) StateLook =>
        (held ? PressedScale : 1, (Interactable && (Clickable || !DimsUnclickable)) || !Dims ? Color.White : Dimmed);

    internal override void OnPointerDown(Vector2 position) => Set(ref held, Pressable);

    internal override void OnPointerUp(Vector2 position, bool isClick)
    {
        if (Set(ref held, false) && isClick && Pressable)
            Clicked?.Invoke();
    }
}
