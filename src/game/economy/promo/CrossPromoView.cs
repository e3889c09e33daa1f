namespace LetrasViajeras.Game;

/// <summary>The promotion card: a video, the game's name and a play button. A poster shows while there is no video.</summary>
sealed class CrossPromoView : Node
{
    public const float ShownScale = 0.8f;

    public readonly Box bg = new Box(Theme.Cream, 36) { Lip = (Theme.DeepSand, 8), Solid = true }.Filling().Hidden();
    public readonly Video videoPlayer = new Video { Radius = 24 }.Sized(312, 176);
    public readonly Label nameText = new Label("", 36, Theme.Navy, Weight.ExtraBold) { IsPlain = true }.Sized(304, 52).At(0, -48);
    public readonly PillButton PlayButton = Buttons.Primary("", 38).Sized(240, 68).At(0, -114);

    /// <param name="place">Names the card in its analytics events.</param>
    public CrossPromoView(string place)
    {
        var poster = new Box(Theme.Blue, 24) { BottomColor = Theme.Navy }.Sized(312, 176).At(0, 68);
        var titleText = Labels.Light(Texts.Get("promo_title"), 26).Inset(6);
        this.Sized(340).With(bg.With(
            poster.With(Icons.Of("stars", 110), videoPlayer),
            new Box(Theme.Accent, Box.Pill) { titleText }.Sized(210, 46).At(Anchor.Top, 0, 6),
            nameText,
            PlayButton));
        Attach(new CrossPromoScript(this, $"ce_crosspromo_{place}_show", $"ce_crosspromo_{place}_click"));
    }
}
