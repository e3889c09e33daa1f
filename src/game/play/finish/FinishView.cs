/*
 * Lays out the screen shown after a level and supplies the moves of its entrance, while the timing
 * is left to the caller. The constructor builds the node tree once, and the same nodes then serve
 * level after level. Reset must therefore run before each entrance, since it undoes what the last
 * one left: tweens, alphas, ring distances and the parts that MakeRoomForGift switched off.
 * FlyPlane and SlideInPromotion start from the positions that Reset sets.
 */
namespace LetrasViajeras.Game;

/// <summary>The finish screen: the city's name over a globe that the plane rounds, the section's progress, and Next.</summary>
sealed class FinishView : Node
{
    const float GlobeY = 150;
    const int BuildingCount = 7;

    public readonly Label FinishLevelPanelUpplerlevel = Labels.Light("", 96).Sized(960, 130).At(0, 720);
    public readonly Label FinishLevelEpisodeText = Labels.Light("", 58).Sized(900, 80).At(0, 618);
    public readonly Picture World = new Picture("Art/finish/globe").Sized(400).At(0, GlobeY);
    public readonly Ring Buildings = new Ring { StartAngle = 180, Spread = 180 }.Sized(384).At(0, GlobeY);
    public readonly Ring PlaneContainer = new Ring().Sized(800).At(0, GlobeY);
    public readonly Picture Plane = new Picture("Art/finish/plane").Sized(110);
    /// <summary>
    /// Its pivot is the middle of its bottom edge, placed on the globe's centre, so the 818 by 409
    /// picture arches over the globe at a radius of about 409, close to the plane's 400.
    /// </summary>
    public readonly Picture PlaneRoute = new Picture("Art/finish/route").Sized(818, 409).Pivoted(Anchor.Bottom).At(0, GlobeY);
    public readonly Slider FinishPuzzleSlider = new Slider(Theme.Chip, Theme.Accent).Sized(560, 60).At(45, -112);
    public readonly Label FinishPuzzleSliderText = Labels.Light("", 38);
    public readonly PillButton nextButton = Buttons.Primary(Texts.Get("next"), 62).Sized(520, 140).At(0, -260);
    public readonly Node Sparkles = PariltiController.Sparkles((-230, 55), (215, 60), (150, -55), (-130, -60), (40, 70));
    public readonly Box LevelCounter = new Box(Theme.Chip, Box.Pill).Sized(340, 76).At(0, -410);
    public readonly Label levelCountText = Labels.Light("", 42).Inset(12);
    public readonly ScoreBadge ScoreText = new ScoreBadge().At(0, -520);
    public readonly Button dictionarybutton = Buttons.Round("book").At(Anchor.BottomRight, -105, 270);
    public readonly CrossPromoView CrossPromoOnFinishScreen =
        new CrossPromoView("finish").Pivoted(Anchor.Right).At(new(1, 0.295f), 0, 0).Scaled(CrossPromoView.ShownScale).Hidden();
    public readonly Button OtherGameButton = Buttons.Round("games").Captioned(Texts.Get("more_games")).At(Anchor.BottomLeft, 115, 480);

    public FinishView()
    {
        FinishLevelEpisodeText.Color = Theme.Gold;
        FinishPuzzleSliderFillArea.Outline = (Color.White, 4);
        // Seven buildings are turned in steps of 180 / 6 = 30 degrees: the first by 90, the fourth
        // by 0 and the last by -90. Each pivots on its foot, so it stands outward from the globe.
        Buildings.With(Enumerable.Range(0, BuildingCount).Select(i =>
            new Picture($"Art/finish/building{i + 1}") { Rotation = 90 - i * 180f / (BuildingCount - 1) }.Sized(108, 162).Pivoted(Anchor.Bottom)));
        this.Filling().Hidden().With(
            FinishLevelPanelUpplerlevel,
            FinishLevelEpisodeText,
            PlaneRoute,
            Buildings,
            World,
            PlaneContainer.With(Plane),
            // The count stands beside the bar, clear of the fill's edge, which crosses the bar's middle as it grows.
            FinishPuzzleSlider.With(
                new Box(Theme.Chip, Box.Pill) { FinishPuzzleSliderText }.Sized(120, 60).At(Anchor.Left, -72, 0),
                Icons.Of("gift", 96).At(Anchor.Right, 20, 8)),
            nextButton.With(Sparkles),
            LevelCounter.With(levelCountText),
            ScoreText,
            dictionarybutton,
            OtherGameButton,
            CrossPromoOnFinishScreen);
    }

    /// <summary>
    /// The slider's bar, which takes the outline once and the level's colour at each Reset.
    /// </summary>
    Box FinishPuzzleSliderFillArea => FinishPuzzleSlider.Bar;

    /// <summary>Puts everything back to where its entrance begins.</summary>
    public void Reset(Color levelColor)
    {
        // These are the parts that the entrance brings in one by one; the plane and its route are
        // hidden by alpha below instead, because FlyPlane fades them.
        Node[] hidden = [FinishLevelPanelUpplerlevel, FinishLevelEpisodeText, World, .. Buildings, FinishPuzzleSlider, nextButton, dictionarybutton];
        foreach (var node in hidden)
            node.Vanish();
        OtherGameButton.Vanish();
        (Sparkles.Active, ScoreText.Active) = (false, true);
        (FinishPuzzleSlider.Max, FinishPuzzleSlider.Active) = (RemoteConfigController.SectionLevelCount, true);
        // The buildings' ring gets a distance of 384 / 2 = 192, just inside the globe's radius of
        // 200, so their feet leave no gap. The plane's gets 800 / 2 = 400.
        FinishPuzzleSliderFillArea.Color = levelColor;
        (Buildings.Distance, PlaneContainer.Distance, PlaneContainer.StartAngle) = (Buildings.Height / 2, PlaneContainer.Width / 2, 180);
        // A slide still running would go on moving the card after it is put back, so its tweens
        // stop first.
        CrossPromoOnFinishScreen.CancelTweens();
        CrossPromoOnFinishScreen.Hidden().At(350, -100);
        Plane.CancelTweens();
        Plane.Alpha = PlaneRoute.Alpha = 0;
    }

    /// <summary>The card is only active from here on, so that no video is decoded, or counted as seen, beyond the screen's edge.</summary>
    public void SlideInPromotion()
    {
        CrossPromoOnFinishScreen.Active = true;
        CrossPromoOnFinishScreen.MoveXTo(-75, 0.35f);
    }

    /// <summary>
    /// Both stay off until the next Reset.
    /// </summary>
    public void MakeRoomForGift() => FinishPuzzleSlider.Active = ScoreText.Active = false;

    /// <summary>Half a circle over the globe, fading in and out.</summary>
    public void FlyPlane()
    {
        Plane.Animate(0, 1, 1, alpha => Plane.Alpha = PlaneRoute.Alpha = alpha, Ease.OutCirc).AndBack();
        // The angle runs from 180 to 0 while the plane turns from 0 to -180, which keeps its nose
        // along the arc: halfway, at 90, it is turned by -90.
        Plane.Animate(180, 0, 2, angle => (PlaneContainer.StartAngle, Plane.Rotation) = (angle, angle - 180));
    }
}
