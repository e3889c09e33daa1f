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

    /// <summary>Where a passing notice would rather stand: below the middle, where the eye is, then above it.</summary>
    static readonly float[] Places = [-420, 420, -700, 640, 0, -140, 140];

    /// <summary>Its full height, and a slimmer one for a screen full of buttons, where it fits between them.</summary>
    static readonly float[] Heights = [250, 170];

    const float PassingWidth = 760;

    /// <summary>
    /// Says something above everything on the screen for a moment, and goes by itself: the answer to a press that cannot do what
    /// it offers just now. A newer one takes the place of one that is still showing. It stands where it covers no button that a
    /// player could press, and moves aside for one that comes under it.
    /// </summary>
    public static Notice Pass(string message)
    {
        foreach (var earlier in Scene.Overlay.OfType<Notice>().ToList())
            earlier.Destroy();
        var notice = Scene.Overlay.Add(new Notice { TakesPointer = false }.Scaled(0));
        notice.StandClear();
        notice.Show(message).Then(() => notice.ScaleTo(0, 0.25f, Ease.InBack).Delay(PassingSeconds).Then(notice.Destroy));
        notice.Run(KeepClear());
        return notice;

        IEnumerator<Wait> KeepClear()
        {
            while (true)
            {
                yield return Wait.Frame;
                if (ButtonsInReach(notice).Any(button => Overlap(button, Planned(notice.Position.Y, notice.Height))))
                    notice.StandClear();
            }
        }
    }
    /// <summary>The screen's rectangle of a node, as drawn; empty while it is scaled to nothing.</summary>
    public static (Vector2 Low, Vector2 High) Extent(Node node)
    {
        var (low, high) = (-node.Size * node.Pivot, node.Size * (Vector2.One - node.Pivot));
        Vector2[] corners = [node.ToWorld(low), node.ToWorld(high), node.ToWorld(new(low.X, high.Y)), node.ToWorld(new(high.X, low.Y))];
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>Whether it stands over some of that node, as both are drawn now: the node drawn before it, and overlapping.</summary>
    public bool Covers(Node node) => Scene.Stage.Descendants().TakeWhile(drawn => drawn != this).Contains(node)
        && Overlap(Extent(this), Extent(node));

    static bool Overlap((Vector2 Low, Vector2 High) a, (Vector2 Low, Vector2 High) b) =>
        a.Low.X < b.High.X && b.Low.X < a.High.X && a.Low.Y < b.High.Y && b.Low.Y < a.High.Y;

    static bool Within(Node node, Node ancestor) => node == ancestor || (node.Parent is { } parent && Within(parent, ancestor));

    /// <summary>Whether it is something a finger works: a button, a switch or a slider.</summary>
    public static bool IsControl(Node node) => node is Button or Slider;

    /// <summary>The controls within reach that a notice would stand over: those drawn before it, or all while it has none.</summary>
    static List<(Vector2 Low, Vector2 High)> ButtonsInReach(Notice? notice = null) => [.. Scene.Stage.Descendants()
        .TakeWhile(node => node != notice).Where(IsControl)
        .Where(control => control.ActiveInScene && Input.TargetAt(control.ToWorld(control.LocalCentre)) is { } target && Within(target, control))
        .Select(Extent)];

    /// <summary>The screen's rectangle that it takes at full size, standing at that height.</summary>
    static (Vector2 Low, Vector2 High) Planned(float y, float height)
    {
        var (overlay, half) = (Scene.Overlay, new Vector2(PassingWidth, height) / 2);
        var (a, b) = (overlay.ToWorld(overlay.LocalCentre + new Vector2(0, y) - half), overlay.ToWorld(overlay.LocalCentre + new Vector2(0, y) + half));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Whether the screen leaves it any place clear of the buttons within reach drawn before it.</summary>
    public bool HasClearPlace => ClearPlace(this) is not null;

    /// <summary>
    /// The first of its places that is clear of buttons, or else the clear place nearest the first; none on a screen that
    /// leaves no room, such as a list of cards from edge to edge.
    /// </summary>
    static (float Y, float Height)? ClearPlace(Notice? notice = null)
    {
        var (buttons, reach) = (ButtonsInReach(notice), Screen.Size.Y / 2 - 30);
        foreach (var height in Heights)
        {
            var heights = Enumerable.Range(0, (int)((reach - Places[0]) / 10) * 2 + 1).Select(i => (i % 2 == 0 ? 1 : -1) * (i + 1) / 2 * 10f - 420)
                .Where(y => MathF.Abs(y) + height / 2 <= reach);
            foreach (var y in Places.Concat(heights))
            {
                if (!buttons.Any(button => Overlap(button, Planned(y, height))))
                    return (y, height);
            }
        }
        return null;
    }

    /// <summary>Takes the clear place, or its first one where there is none.</summary>
    void StandClear()
    {
        var (y, height) = ClearPlace(this) ?? (Places[0], Heights[0]);
        (Position, Size) = (new(0, y), new(PassingWidth, height));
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
