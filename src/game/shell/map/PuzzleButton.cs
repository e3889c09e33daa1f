/*
 * Shows one puzzle as a round button and starts it when clicked. After construction setUp must
 * run, which compares the puzzle's index with the highest one reached and draws either its letters
 * or a lock. OpenPuzzle relies on the index that setUp stored, and hands over to LevelManager
 * before the menu is hidden.
 */
namespace LetrasViajeras.Game;

/// <summary>A puzzle in its section's list: a small wheel with its letters, or a lock.</summary>
sealed class PuzzleButton : Button
{
    static readonly Color lastPuzzleBg = Theme.Accent;

    readonly Box face = new Box(Color.White, Box.Pill) { Lip = (Theme.Shadow, 8) }.Filling();
    readonly Ring radialLayout = new() { Distance = 85 };
    readonly Box lockImage = new Box(Color.Clear, Box.Pill).Inset(22).Hidden();
    readonly Picture Lock = Icons.Of("lock", 104);
    readonly Label number = Labels.Light("", 32).Filling(14, 2, 14, 2);

    public PuzzleButton()
    {
        var tag = new Box(Theme.Chip, Box.Pill) { number }.Sized(210, 54).At(Anchor.Bottom, 0, -48);
        this.With(face, radialLayout, lockImage.With(Lock), tag).Round = DimsUnclickable = true;
        Clicked += OpenPuzzle;
    }

    /// <summary>
    /// Counted from 0 over the whole puzzle list, not within the section; the label shows one more.
    /// </summary>
    public int Index { get; private set; }

    static GameDataController Progress => GameDataController.instance;

    public void setUp(Puzzle p, float delay)
    {
        (Scale, Index) = (0, Progress.getPuzzleIndex(p));
        (Name, number.Text) = (p.puzzleName, $"NIVEL {Index + 1}");
        // With a highest index of 7, puzzles 0 to 7 can be opened, 7 is drawn as the newest, and 8
        // is locked.
        Clickable = Index <= Progress.highestPuzzleIndex;
        ClearRadialLayout();
        if (Clickable)
            ShowLetters(p.LettersInPuzzle, isNewest: Index == Progress.highestPuzzleIndex.Value);
        else
            ShowLock(p.AccentColor());
        // The scale was set to 0 above, so the button stays unseen until its delay has passed.
        this.ScaleTo(1, 0.4f).Delay(delay);
    }

    public void ClearRadialLayout() => radialLayout.DestroyChildren();

    public void OpenPuzzle()
    {
        var (shell, level) = (GameManager.instance, LevelManager.instance);
        level.puzzleType = LevelManager.PuzzleType.RegularPuzzle;
        // OpenLevel takes no arguments, so the puzzle's type and index are set before it is
        // called.
        Progress.currentPuzzleIndex = Index;

        // The screen is named first, because the level's start may open a panel over it.
        (shell.prescreen, shell.ActiveScreen) = (GameManager.PreviousScreen.SubLevelScreen, GameManager.Screens.Gameplayscreen);
        level.OpenLevel();
        SoundManager.instance.PlayButtonClick();
        shell.LevelMenuToGamePlay();
    }

    void ShowLetters(string letters, bool isNewest)
    {
        (face.Color, face.Outline) = isNewest ? (lastPuzzleBg, (Color.White, 8)) : (Color.White, (Color.Clear, 0));
        var ink = isNewest ? Color.White : Theme.Navy;
        radialLayout.With(letters.Select(letter => new Label($"{letter}", 58, ink, Weight.ExtraBold).Sized(80)));
    }

    /// <summary>
    /// ShowLetters does not undo this look, so a locked button is replaced and not set up again;
    /// GameManager makes new buttons for each list.
    /// </summary>
    void ShowLock(Color color)
    {
        (face.Color, face.Lip) = (Color.White.WithAlpha(0.78f), default);
        (lockImage.Active, lockImage.Outline, Lock.Color) = (true, (color, 8), color);
    }
}
