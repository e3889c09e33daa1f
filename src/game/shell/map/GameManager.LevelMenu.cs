/*
 * Moves the player between the map of cities, a section's puzzle list and the welcome screen. Map
 * and list are halves of one panel, and ShowLevelMenu switches them and records which is open,
 * which the back button reads. Opening the map can lead straight on to a list, when the progress
 * data names a requested place. Scrolling turns a puzzle's index into a city's place and needs the
 * count that CalculateScrollLength stores, so that must run first.
 */
namespace LetrasViajeras.Game;

// The level map and the puzzle lists.
sealed partial class GameManager
{
    public readonly LevelMenuView MainMenuPanel = Layers.Menus.Add(new LevelMenuView());

    /// <summary>
    /// The number of cities. While it is still 0, scrolling can only reach the two ends of the map.
    /// </summary>
    int MainMenuPanelLength;

    /// <summary>Whether the menu's visible half is the map and not a puzzle list.</summary>
    public bool isMainLevelPanelOpened { get; private set; }

    public void OpenMainLevelPanel()
    {
        SoundManager.instance.PlayButtonClick();
        SettingsButtonInMainScreen.Scale = 1;

        // The map of all cities always bears the game's name, also after a section's list was closed before any level.
        MainMenuPanel.headerText.Text = Texts.Get("game_name");
        if (Level.HasLevel)
        {
            SoundManager.instance.PlayGameMenuBG();
            ScrollToCity(Level.level.puzzleUpperLevel);
        }
        ShowLevelMenu(map: true);
        MainMenuPanel.MainLevelContent.Refresh();
        // Comes last, because a requested section replaces the map just shown with its own list.
        GoToRequestedPlace();
    }

    public void OpenSubLevelPanel(string puzzleLevelName)
    {
        SoundManager.instance.PlayGameMenuBG();
        MainMenuPanel.GridLayoutBG.Show(puzzleLevelName);
        MainMenuPanel.GridLayout.DestroyChildren();
        ShowLevelMenu(map: false);
        var puzzles = Progress.getPuzzles(puzzleLevelName);
        MainMenuPanel.headerText.Text = puzzles is [var first, ..] ? SectionProgress.NameOf(first) : "";
        // Each button appears 0.05 seconds after the one before: the fourth waits 0.15 + 0.05 * 3
        // = 0.3.
        foreach (var (i, puzzle) in puzzles.Index())
            MainMenuPanel.GridLayout.Add(new PuzzleButton()).setUp(puzzle, delay: 0.15f + 0.05f * i);
    }

    public void BackButtonOnMainMenuPanel()
    {
        SoundManager.instance.PlayButtonClick();
        if (isMainLevelPanelOpened)
            OpenWellcomeScreen();
        else
            OpenMainLevelPanel();
    }

    public void LevelMenuToGamePlay() => MainMenuPanel.Active = false;

    /// <summary>Counts the map's cities, and starts it at the one that the player has reached.</summary>
    public void CalculateScrollLength()
    {
        MainMenuPanelLength = MainMenuPanel.MainLevelContent.Count;
        ScrollToCityOf(Progress.highestPuzzleIndex);
    }

    /// <summary>Makes up for a stamp that was missed, as when the game was closed on a city's last finish screen.</summary>
    public void StampFromMap(string city) => Run(StampAndReturn(city));

    void BindLevelMenu()
    {
        WellcomeScreen.LevelsButton.Clicked += OpenMainLevelPanel;
        Level.Hud.LevelButton.Clicked += OpenMainLevelPanel;
        MainMenuPanel.BackButton.Clicked += BackButtonOnMainMenuPanel;
        WellcomeScreen.passportbuttononmainscreen.Clicked += () => Passport.OpenPassPortPanel();
        MainMenuPanel.passportbuttononlevelscreen.Clicked += () => Passport.OpenPassPortPanel();
    }

    void GoToRequestedPlace()
    {
        if (Progress.willOpenUpperLevel != "")
            ScrollToCity(Progress.willOpenUpperLevel);
        if (Progress.willOpenSubLevel != "")
            OpenSubLevelPanel(Progress.willOpenSubLevel);
        // Cleared so that a request is met once; otherwise each later opening of the map would
        // jump there again.
        Progress.willOpenUpperLevel = Progress.willOpenSubLevel = "";
    }

    void ScrollToCity(string city) =>
        ScrollToCityOf(Progress.puzzleList.ToList().FindIndex(puzzle => puzzle.puzzleUpperLevel == city));

    void ScrollToCityOf(int puzzleIndex)
    {
        // FindIndex gives -1 for a city without puzzles, which is taken here as the first puzzle.
        var group = Math.Max(0, puzzleIndex) / Catalogue.LevelsPerCity;
        // The level falls from 1 at the first city to 0 at the last: of 5 cities, the second gives
        // 1 - 1/4 = 0.75. The inner Max keeps a single city from dividing by zero.
        MainMenuPanel.scrollRect.Level = Math.Clamp(1 - (float)group / Math.Max(1, MainMenuPanelLength - 1), 0, 1);
    }

    void ShowLevelMenu(bool map)
    {
        // An active menu means a switch between its halves, when the board and the welcome screen
        // have been left already.
        if (!MainMenuPanel.Active)
        {
            Level.LeaveBoard();
            CloseWellcomeScreen();
            ClearBoardAway();
        }
        (ActiveScreen, isMainLevelPanelOpened) = (map ? Screens.MainLevelScreen : Screens.SubLevelScreen, map);
        // Must precede Show, which sizes the map by whether the passport button is active.
        ShowPassportButtons();
        MainMenuPanel.Show(map);
    }

    IEnumerator<Wait> StampAndReturn(string city)
    {
        yield return Wait.For(Passport.Animate(city));
        MainMenuPanel.MainLevelContent.Refresh();
        // The index equals the count only once the last puzzle is done, as that puzzle's own index
        // is one less.
        if (Progress.highestPuzzleIndex == Progress.puzzleList.Count && city == Progress.puzzleList[^1].puzzleUpperLevel)
            Passport.OpenGameOverPanel();
    }
}
