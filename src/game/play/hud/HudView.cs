namespace LetrasViajeras.Game;

/// <summary>The buttons and notices around the board and the wheel.</summary>
sealed class HudView : Node
{
    public static readonly Vector2 PraiseHome = new(0, 100);

    const float PraiseFontSize = 60, PraisePadding = 110;

    /// <summary>The praise stands in for the level's name, between the gear and the coin counter.</summary>
    const float PraiseWidest = 450;

    /// <summary>Over the wheel the praise keeps within the ring of letters, as it drifts down through the middle.</summary>
    const float WheelPraiseWidest = 300, WheelPraisePadding = 70, WheelPraiseHeight = 90;

    public readonly Button BackButton = Buttons.Glyph("back").At(Anchor.TopLeft, 90, Theme.TopRow).Scaled(0);
    public readonly Label LevelNameText = Labels.Light("", 44).Sized(460, 70).At(Anchor.Top, 0, Theme.TopRow);
    public readonly Button LevelButton = Buttons.Glyph("levels", Theme.RoundButton).At(Anchor.BottomLeft, 105, 300).Scaled(0);
    public readonly Button ShuffleButton = Buttons.Glyph("shuffle").At(Anchor.BottomRight, -255, 80).Hidden();
    public readonly Button WordBagButton = new RoundButton(Icons.Of("bag", 92)).At(Anchor.BottomLeft, 105, 105).Hidden();
    public readonly Label WordBagCount = Labels.Dark("", 32).Sized(50, 40).At(-1, -13);
    public readonly Button WatchButtonInGame = Buttons.Round("watch", 104).At(Anchor.BottomRight, -105, 282).Scaled(0);

    /// <summary>The ring around the watch button that shows the time left.</summary>
    public readonly Box WatchTimer = new Box(Color.Clear, Box.Pill) { Outline = (Theme.Gold, 10), Name = "Image" }.Inset(-6);
    public readonly Button extraWordPanel = new Button { PressedScale = 1 }.Pivoted(new(0.1f, 0)).Sized(620, 300).Scaled(0);

    /// <summary>Dims all behind the open list of extra words, as a panel's backdrop does. A tap on it closes the list.</summary>
    public readonly Button ListShade = new Button { PressedScale = 1, Dims = false }.Filling().Hidden();
    public readonly Label extraWordText = Labels.Body("", 40).Filling(36, 26, 36, 90);
    public readonly Box CelebrationPanel = new Box(Theme.Gold, Box.Pill) { Lip = (Theme.EdgeOf(Theme.Gold), 8) }.Hidden();

    /// <summary>
    /// Holds the praise. Up in the top row it is clear of the letters that fly from the bubble to the board; on a daily board
    /// that row holds the stamps and stars that the player watches fill, so there it stands in the middle of the wheel,
    /// within its ring of letters and below the bubble, where no letter flies.
    /// </summary>
    public readonly Node PraiseSpot = new Node().At(Anchor.Top, 0, Theme.TopRow - PraiseHome.Y);

    readonly Label praise = Labels.Dark("", PraiseFontSize);

    /// <summary>What the praise stands in for while it shows: the level's name, or the shuffle icon in the middle of the wheel.</summary>
    Node? covered;

    public HudView()
    {
        ListShade.Add(new Box(Color.Black.WithAlpha(0.5f)).Filling());
        WatchButtonInGame.DimsUnclickable = true;
        Attach(new ShadeFollowsList(this));
        extraWordPanel.With(
            new Box(Theme.Cream, 36) { Lip = (Theme.DeepSand, 8) }.Filling(),
            new Label(Texts.Get("extra_words"), 36, Theme.Accent, Weight.ExtraBold).At(Anchor.Top, 0, -52),
            extraWordText);
        this.Filling().With(
            BackButton,
            LevelNameText,
            LevelButton,
            ShuffleButton,
            WordBagButton.With(WordBagCount),
            WatchButtonInGame.With(WatchTimer),
            PraiseSpot.With(CelebrationPanel.With(praise)));
    }

    /// <summary>Whether the list of extra words shows, or is still on its way out.</summary>
    public bool ShowsList => extraWordPanel.Scale != 0;

    public void ShowPraise(string text, WheelView? overWheel = null)
    {
        Parent!.Add(PraiseSpot);
        var (widest, padding, height) = overWheel is null ? (PraiseWidest, PraisePadding, 104) : (WheelPraiseWidest, WheelPraisePadding, WheelPraiseHeight);
        if (overWheel is null)
            PraiseSpot.At(Anchor.Top, 0, Theme.TopRow - PraiseHome.Y);
        else
            PraiseSpot.At(Anchor.Bottom, 0, overWheel.Y - PraiseHome.Y);
        (praise.Text, praise.FontSize) = (text, PraiseFontSize);
        if (praise.TextSize.X > widest - padding)
            praise.FontSize *= (widest - padding) / praise.TextSize.X;
        CelebrationPanel.Sized(praise.TextSize.X + padding, height).Active = true;

        // A long name is wider than a short praise, and would show at both its ends; the shuffle icon would show through it.
        if (covered is not null)
            covered.Alpha = 1;
        covered = overWheel is null ? LevelNameText : overWheel.ShuffleButtonCentered;
        covered.Alpha = 0;
    }

    public void ResetPraise()
    {
        CelebrationPanel.CancelTweens();
        (CelebrationPanel.Position, CelebrationPanel.Scale, CelebrationPanel.Alpha) = (PraiseHome, 0.5f, 1);
        CelebrationPanel.Active = false;
        if (covered is not null)
            covered.Alpha = 1;
        covered = null;
    }

    // However the list opens, closes or is taken away, the shade comes and goes with it.
    sealed class ShadeFollowsList(HudView hud) : Component
    {
        protected override void OnFrame()
        {
            var shown = Math.Clamp(hud.extraWordPanel.Scale, 0, 1);
            (hud.ListShade.Active, hud.ListShade.Alpha) = (shown > 0, shown);
        }
    }
}
