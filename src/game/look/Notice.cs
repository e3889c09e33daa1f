namespace LetrasViajeras.Game;

/// <summary>A small card with a line or two, which takes no input.</summary>
sealed class Notice : Box
{
    /// <summary>How long a passing notice stays in full view.</summary>
    public const float PassingSeconds = 2.5f;

    readonly Label text = Labels.Body("", 42).Filling(36, 24, 36, 24);

    public Notice() : base(Theme.Cream, 40)
    {
        Lip = (Theme.DeepSand, 10);
        this.Sized(680, 230).With(text);
    }

    public string Text => text.Text;

    /// <summary>Where a passing notice may stand, in the order tried: below the middle, where the eye is, then above it.</summary>
    static readonly Vector2[] Places = [new(0, -420), new(0, 420), new(0, -700), new(0, 640), new(0, 0), new(0, -140), new(0, 140)];

    static readonly Vector2 PassingSize = new(760, 250);

    /// <summary>
    /// Says something above everything on the screen for a moment, and goes by itself: the answer to a press that cannot do what
    /// it offers just now. A newer one takes the place of one that is still showing. It stands where it covers no button that a
    /// player could press.
    /// </summary>
    public static Notice Pass(string message)
    {
        foreach (var earlier in Scene.Overlay.OfType<Notice>().ToList())
            earlier.Destroy();
        var notice = Scene.Overlay.Add(new Notice { TakesPointer = false }.Sized(PassingSize.X, PassingSize.Y).Scaled(0));
        notice.Position = FreePlace();
        notice.Show(message).Then(() => notice.ScaleTo(0, 0.25f, Ease.InBack).Delay(PassingSeconds).Then(notice.Destroy));
        return notice;
    }

    /// <summary>The screen's rectangle of a node, as drawn; empty while it is scaled to nothing.</summary>
    public static (Vector2 Low, Vector2 High) Extent(Node node)
    {
        var (low, high) = (-node.Size * node.Pivot, node.Size * (Vector2.One - node.Pivot));
        Vector2[] corners = [node.ToWorld(low), node.ToWorld(high), node.ToWorld(new(low.X, high.Y)), node.ToWorld(new(high.X, low.Y))];
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>Whether it stands over some of that node, as both are drawn now.</summary>
    public bool Covers(Node node) => Overlap(Extent(this), Extent(node));

    static bool Overlap((Vector2 Low, Vector2 High) a, (Vector2 Low, Vector2 High) b) =>
        a.Low.X < b.High.X && b.Low.X < a.High.X && a.Low.Y < b.High.Y && b.Low.Y < a.High.Y;

    static bool Within(Node node, Node ancestor) => node == ancestor || (node.Parent is { } parent && Within(parent, ancestor));

    static Vector2 FreePlace()
    {
        var buttons = Scene.Stage.Descendants().OfType<Button>()
            .Where(button => button.ActiveInScene && Input.TargetAt(button.ToWorld(button.LocalCentre)) is { } target && Within(target, button))
            .Select(Extent).ToList();
        var centre = Scene.Overlay.ToWorld(Scene.Overlay.LocalCentre);
        return Places.FirstOrDefault(place => !buttons.Any(button => Overlap(button, (centre + place - PassingSize / 2, centre + place + PassingSize / 2))),
            Places[0]);
    }

    /// <summary>Pops up with a text, in front of its siblings.</summary>
    public Tween Show(string message)
    {
        text.Text = message;
        BringToFront();
        this.CancelTweens();
        return this.PopIn(0.35f);
    }
}
