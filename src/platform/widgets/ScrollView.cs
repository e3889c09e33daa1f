namespace LetrasViajeras.Platform;

/// <summary>A window onto taller content, moved by dragging and by the mouse wheel. What is out of view is not drawn.</summary>
public sealed class ScrollView : Node, IWheelTarget
{
    const float WheelSpeed = 1100;
    const float Friction = 5;

    float lastY;
    float dragged;
    float speed;
    bool held;

    /// <param name="content">Hangs from the top edge; its height decides how far the view scrolls.</param>
    public ScrollView(Node content)
    {
        Clips = true;
        Content = Add(content.Pivoted(Anchor.Top).At(Anchor.Top, 0, 0));
        Attach(new Glide(this));
    }

    public Node Content { get; }

    /// <summary>How far the content is scrolled from its top. Setting it stops any glide.</summary>
    public float Offset
    {
        get => Content.Y;
        set
        {
            speed = 0;
            MoveTo(value);
        }
    }

    /// <summary>The scroll position as a share: 1 at the top, 0 at the bottom.</summary>
    public float Level { get => Range > 0 ? 1 - Offset / Range : 1; set => Offset = (1 - value) * Range; }

    internal override bool HandlesPointer => true;

    float Range
    {
        get
        {
            Layout.ArrangePending();
            return MathF.Max(0, Content.Height - Height);
        }
    }

    void IWheelTarget.Wheel(float notches) => speed -= notches * WheelSpeed;

    internal override void OnPointerDown(Vector2 position) => (held, lastY, speed, dragged) = (true, position.Y, 0, 0);

    internal override void OnPointerDrag(Vector2 position)
    {
        dragged += position.Y - lastY;
        MoveTo(Offset + position.Y - lastY);
        lastY = position.Y;
    }

    internal override void OnPointerUp(Vector2 position, bool isClick) => held = false;

    void MoveTo(float offset) => Content.Y = Math.Clamp(offset, 0, Range);

    void Step(float seconds)
    {
        if (held)
        {
            speed = float.Lerp(speed, dragged / seconds, 0.5f);
            dragged = 0;
            return;
        }

        var target = Offset + speed * seconds;
        MoveTo(target);
        speed = Offset != target || MathF.Abs(speed) < 20 ? 0 : speed * MathF.Exp(-Friction * seconds);
    }

    sealed class Glide(ScrollView view) : Component
    {
        protected override void OnFrame() => view.Step(MathF.Max(Clock.RealDelta, 0.001f));
    }
}
