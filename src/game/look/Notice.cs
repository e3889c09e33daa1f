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

    /// <summary>
    /// Says something above everything on the screen for a moment, and goes by itself: the answer to a press that cannot do what
    /// it offers just now. A newer one takes the place of one that is still showing.
    /// </summary>
    public static Notice Pass(string message)
    {
        foreach (var earlier in Scene.Overlay.OfType<Notice>().ToList())
            earlier.Destroy();
        var notice = Scene.Overlay.Add(new Notice { TakesPointer = false }.Sized(760, 250).At(0, -420).Scaled(0));
        notice.Show(message).Then(() => notice.ScaleTo(0, 0.25f, Ease.InBack).Delay(PassingSeconds).Then(notice.Destroy));
        return notice;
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
