namespace LetrasViajeras.Game;

/// <summary>Darkens the welcome screen but for the daily button, and says what that button is for.</summary>
sealed class DailyIntroductionView : Box
{
    readonly Box card = new Box(Theme.Cream, 48) { Lip = (Theme.DeepSand, 12) }.Sized(Theme.PanelWidth, 520);
    readonly Box tail = new Box(Theme.DeepSand, 8) { Rotation = 45 }.Sized(64);
    readonly Node slot;
    readonly Button button;

    /// <param name="slot">Keeps the button's place in its row while the button is lifted over the cover.</param>
    public DailyIntroductionView(Node slot, Button button) : base(Color.Black.WithAlpha(0.7f))
    {
        (this.slot, this.button, Solid) = (slot, button, true);
        this.Filling().Hidden().With(tail, card.With(
            new Label(Texts.Get("daily_intro_title"), 60, Theme.Accent, Weight.ExtraBold).Sized(820, 90).At(0, 180),
            new Row(gap: 24) { Icons.Of("plane-stamp", 110), Arrow(), Icons.Of("star", 110), Arrow(), Icons.Of("gift", 110) }.At(0, 55),
            Labels.Body(Texts.Get("daily_intro_info")).Sized(820, 210).At(0, -130)));

        static Picture Arrow() => Icons.Of("next", 44, Theme.Muted);
    }

    public void Show(bool shown)
    {
        Active = shown;
        BringToFront();
        (shown ? this : slot).Add(button).At(0, 0);
        if (shown)
            FollowSlot();
    }

    /// <summary>The row may still shift as its other buttons come and go.</summary>
    public void FollowSlot()
    {
        button.WorldPosition = slot.WorldPosition;
        tail.At(button.X, button.Y + 135);
        card.Y = tail.Y + card.Height / 2;
    }
}
