namespace LetrasViajeras.Game;

/// <summary>A cream card with a title, over a backdrop that keeps the pointer from the screen behind.</summary>
class Panel : Box
{
    const float BackdropAlpha = 0.5f;

    /// <summary>The card. It is what pops in and out, and what a view fills.</summary>
    public readonly Box Body = new Box(Theme.Cream, 60) { Lip = (Theme.DeepSand, 14), Name = "BG" }.At(0, 40);
    public readonly Label Title;

    /// <summary>The cross in the corner, which only shows on a panel made closable.</summary>
    public readonly Button Cross = Buttons.Glyph("close", 92).At(Anchor.TopRight, -40, -20);

    public Panel(string title, float height, bool closable = true) : base(Color.Black.WithAlpha(0))
    {
        Title = Labels.Light(title, Theme.TitleText).Filling(40, 6, 40, 6);
        var ribbon = new Box(Theme.Accent, Pill) { Lip = (Theme.EdgeOf(Theme.Accent), 10) }.Sized(640, 122).At(Anchor.Top, 0, 6);
        (Solid, Cross.Active) = (true, closable);
        this.Filling().Hidden().With(Body.Sized(Theme.PanelWidth, height).With(ribbon.With(Title), Cross));
    }

    /// <summary>True from <see cref="Open"/> until <see cref="Close"/>; the panel still shows for a moment after that.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Pops the panel up, in front of any other.</summary>
    public Tween Open(float seconds = 0.4f)
    {
        PlayOpening();
        BringToFront();
        (Active, Body.Scale, Color) = (true, 0, Color.WithAlpha(0));
        return Move(open: true, seconds);
    }

    /// <summary>Clicks and takes the panel away. Its buttons stop reacting at once.</summary>
    public Tween Close(float seconds = 0.4f)
    {
        SoundManager.instance.PlayButtonClick();
        return Move(open: false, seconds).Then(() => Active = false);
    }

    /// <summary>Opens or closes the panel with no animation and no sound.</summary>
    public void ShowAtOnce(bool open)
    {
        BringToFront();
        (IsOpen, Active, Color) = (open, open, Color.WithAlpha(BackdropAlpha));
    }

    protected virtual void PlayOpening() => SoundManager.instance.PlaySoundFx("pop");

    Tween Move(bool open, float seconds)
    {
        IsOpen = Body.TakesPointer = open;
        this.CancelTweens();
        Body.CancelTweens();
        this.ColorTo(Color.WithAlpha(open ? BackdropAlpha : 0), seconds);
        return Body.ScaleTo(open ? 1 : 0, seconds, open ? Ease.OutBack : Ease.InBack);
    }
}
