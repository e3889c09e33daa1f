namespace LetrasViajeras.Game;

/// <summary>The title over a skyline, with the plane and the progress bar.</summary>
sealed class SplashView : Box
{
    public readonly Label titleFirstText = Labels.Light("", 190).At(-1000, 420).With(new LocalizedText("title_first"));
    public readonly Label titleSecondText = Labels.Light("", 156).At(1000, 230).With(new LocalizedText("title_second"));
    public readonly Picture buildings = new Picture("Art/splash/skyline").Sized(1080, 620).Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, 0);
    public readonly Picture plane = new Picture("Art/finish/plane").Sized(150);
    public readonly Slider Progress = new Slider(Color.White.WithAlpha(0.25f), Theme.Gold).Sized(520, 22).At(0, -40);

    /// <summary>The plane climbs from below the left edge and levels out above the title.</summary>
    public readonly Vector2[] planepositons = [new(-630, -420), new(-380, 300), new(-420, 680), new(330, 640)];

    public SplashView() : base(Theme.Navy)
    {
        BottomColor = Color.Hex(0xB8508C);
        titleSecondText.Color = Theme.Gold;
        this.Filling().With(buildings.Scaled(0), titleFirstText, titleSecondText, Progress, plane);
    }
}
