/*
 * Shows one section as a picture that opens its puzzle list when clicked. The constructor builds
 * the parts for every state, and Refresh chooses among them from the player's progress: a lock, a
 * gold frame with a percentage, or a check mark. The state is unset until the first Refresh, which
 * the city's card calls.
 */
namespace LetrasViajeras.Game;

/// <summary>A section on the map: its picture and how much of it is done, or a lock.</summary>
sealed class MainMenuButton : Button
{
    const float Corner = 28;

    readonly string puzzleLevelName;
    readonly Picture bgImage;
    readonly Box lockImage = new(Theme.Sand, Corner) { Icons.Of("lock", 76, Theme.DeepSand) };
    readonly Box done = new Box(Theme.Green, Box.Pill) { Outline = (Color.White, 4) }.Sized(60).With(Icons.Of("check", 34));
    readonly Box frame = new Box(Color.Clear, Corner + 6) { Outline = (Theme.Gold, 9) }.Inset(-8);
    readonly Label percentageText = Labels.Dark("", 34).Inset(6);
    readonly Box percentageTag = new(Theme.Gold, Box.Pill) { Lip = (Theme.EdgeOf(Theme.Gold), 5) };
    readonly Label caption;

    /// <param name="first">The section's first puzzle.</param>
    public MainMenuButton(Puzzle first)
    {
        (Name, DimsUnclickable) = (puzzleLevelName = first.puzzleLevel, true);
        // The name was set inside the assignment above, so it can already pick the picture here.
        bgImage = new Picture($"Prefabs/{puzzleLevelName}") { CoverAt = 0.54f, Radius = Corner };
        caption = Labels.Dark(SectionProgress.NameOf(first), 31).Sized(284, 44);
        this.With(
            new Box(Theme.Sand, Corner).Filling(bottom: 58).With(
                bgImage.Filling(),
                lockImage.Filling(),
                frame,
                done.At(Anchor.TopRight, -40, -40),
                percentageTag.Sized(136, 56).At(Anchor.Bottom, 0, 46).With(percentageText)),
            caption.At(Anchor.Bottom, 0, 24));
        Clicked += HandleClick;
    }

    public void Refresh()
    {
        var progress = GameDataController.instance;
        // For a section at indexes 4 to 7, a highest index of 3 locks it, 6 gives 2 of 4 done and
        // shows 50 percent, and 8 leaves only the check mark.
        var (locked, per, isTextShown) = SectionProgress.Of(progress.puzzleList, puzzleLevelName, progress.highestPuzzleIndex);
        (lockImage.Active, bgImage.Active, Clickable) = (locked, !locked, !locked);
        (done.Active, frame.Active, percentageTag.Active) = (!locked && !isTextShown, isTextShown, isTextShown);
        (caption.Color, percentageText.Text) = (locked ? Theme.Muted : Theme.Navy, per.ToString("P0"));
        // Hidden first, so that the tag pops in afresh on each refresh and stays away when there
        // is no share to show.
        percentageTag.Vanish();
        if (isTextShown)
            percentageTag.PopIn(0.5f);
    }

    void HandleClick()
    {
        SoundManager.instance.PlaySoundFx("pop");
        GameManager.instance.OpenSubLevelPanel(puzzleLevelName);
    }
}
