namespace LetrasViajeras.Platform;

/// <summary>A node of the overlay that keeps the back key from the game while it shows.</summary>
public interface IModal
{
    void OnBack();
}

/// <summary>The one finger and the back key. Each event is delivered inside the host's call, before the next frame.</summary>
public static class Input
{
    const float DragThreshold = 18;

    // A fast finger is reported far apart. What lies between two reports is looked for this often, two pixels of the
    // window as it opens: a letter of the wheel is missed only when the finger grazes it by far less than a pixel.
    const float CrossingStep = 4;

    static Node? pressed;
    static Node? entered;
    static ScrollView? scrollCandidate;
    static Vector2 pressPosition;

    static Input() => PerRun.Track(typeof(Input));

    public static Vector2 Position { get; private set; }
    public static bool IsDown { get; private set; }

    /// <summary>True for the one frame after the back key was released.</summary>
    public static bool BackReleased { get; private set; }

    /// <summary>The node that a press at a screen position would go to.</summary>
    public static Node? TargetAt(Vector2 position) => Above<Node>(HitAt(position), static node => node.HandlesPointer);

    public static void Press(Vector2 position)
    {
        Cancel();
        Position = pressPosition = position;
        IsDown = true;
        entered = pressed = TargetAt(position);
        scrollCandidate = pressed is Slider or ScrollView ? null : Above<ScrollView>(pressed, static _ => true);
        Deliver(pressed, static node => node.OnPointerDown(Position));
    }

    public static void Move(Vector2 position)
    {
        var from = Position;
        Position = position;
        if (!IsDown)
            return;

        // A drag that began on something inside a list scrolls the list instead of pressing it.
        if (scrollCandidate is not null && Vector2.Distance(position, pressPosition) > DragThreshold)
        {
            Deliver(pressed, static node => node.OnPointerUp(Position, isClick: false));
            (pressed, scrollCandidate) = (scrollCandidate, null);
            Deliver(pressed, static node => node.OnPointerDown(Position));
        }

        Deliver(pressed, static node => node.OnPointerDrag(Position));
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, position) / CrossingStep));
        for (var step = 1; step <= steps && IsDown; step++)
        {
            var point = Vector2.Lerp(from, position, (float)step / steps);
            var target = TargetAt(point);
            if (target == entered)
                continue;
            entered = target;
            Deliver(target, node => node.OnPointerEnter(point));
        }
    }

    public static void Release(Vector2 position)
    {
        Move(position);
        Lift(isClick: pressed == TargetAt(position));
    }

    /// <summary>Ends a drag without a click.</summary>
    public static void Cancel() => Lift(isClick: false);

    /// <summary>Turns the mouse wheel; positive notches go towards the top.</summary>
    public static void Scroll(float notches) =>
        (Above<Node>(HitAt(Position), static node => node is IWheelTarget) as IWheelTarget)?.Wheel(notches);

    public static void Back()
    {
        if (Scene.Overlay.LastOrDefault(node => node is IModal && node.Active) is IModal modal)
            Engine.Guard(modal, static modal => modal.OnBack());
        else
            BackReleased = true;
    }

    internal static void EndFrame() => BackReleased = false;

    static void Lift(bool isClick)
    {
        var released = pressed;
        (IsDown, pressed, entered, scrollCandidate) = (false, null, null, null);
        Deliver(released, node => node.OnPointerUp(Position, isClick));
    }

    static Node? HitAt(Vector2 position)
    {
        Layout.ArrangePending();
        return Scene.Stage.HitTest(position);
    }

    static T? Above<T>(Node? node, Func<T, bool> wanted) where T : Node
    {
        while (node is not null && !(node is T candidate && wanted(candidate)))
            node = node.Parent;
        return (T?)node;
    }

    // A node destroyed under the finger still hears that the finger was lifted, so no drag is left open.
    static void Deliver(Node? node, Action<Node> news)
    {
        if (node is not null)
            Engine.Guard(node, news);
    }
}
