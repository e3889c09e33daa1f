namespace LetrasViajeras.Rig;

// Playing levels.
sealed partial class Player
{
    /// <summary>The regular catalogue, which can be looked at before the game is launched.</summary>
    public static List<Puzzle> Levels => BuiltIn.RegularPuzzles.Result;

    public Puzzle Level => Board.level;

    /// <summary>The level's words whose cells are all filled in.</summary>
    public List<string> WordsOnBoard =>
        [.. Level.PuzzleWords.Where(word => Board.CellsOf(word).TrueForAll(cell => cell.IsFilled)).Select(word => word.word)];

    public int LettersOnBoard => Board.GridCellObjects.Cast<BoardCell>().Count(cell => cell.IsLetterShown);

    /// <summary>The dictionary's words that the wheel spells and the board does not ask for.</summary>
    public List<string> ExtraWords =>
    [
        .. DictionaryController.instance.tdkdictionary.Keys
            .Where(word => word.All(letter => word.Count(letter) <= Level.LettersInPuzzle.Count(letter)))
            .Except(Level.PuzzleWords.Select(word => word.word)),
    ];

    /// <summary>Two letters of the wheel that are no word.</summary>
    public string Nonsense => Level.LettersInPuzzle
        .SelectMany(first => Level.LettersInPuzzle.Where(second => second != first).Select(second => $"{first}{second}"))
        .First(pair => !DictionaryController.instance.tdkdictionary.ContainsKey(pair));

    /// <summary>Whether a board is in play and a finger can reach every letter of its wheel.</summary>
    public bool CanTrace => Board.IsPlaying && Board.ControlsPanel.LetterContainer.All(letter => letter.IsReachable);

    static LevelManager Board => LevelManager.instance;

    /// <summary>Gets from wherever the game starts to a board that is ready, launching the game if need be.</summary>
    public Player Play()
    {
        if (!Box.IsRunning)
            Launch();
        if (Screen == GameManager.Screens.WelcomeScreen)
            ClosePopUps().PassDailyIntroduction().Tap("JUGAR");
        return WaitForBoard();
    }

    /// <summary>Waits for a board that is ready, closing the interstitials on the way: the game stands still under them.</summary>
    public Player WaitForBoard()
    {
        while (WaitUntil(() => IsBoardReady || Ad is { IsVideo: false }, "a board").Ad is { IsVideo: false })
            CloseAd();
        return Wait(0.3f);
    }

    static bool IsBoardReady => Board.IsPlaying && Board.ControlsPanel.LetterContainer.Scale == 1;

    /// <summary>Where the finger goes to trace a word.</summary>
    public List<Vector2> PathOf(string word)
    {
        var unused = Board.ControlsPanel.LetterContainer.ToList();
        return [.. word.Select(letter =>
        {
            var button = unused.First(button => button.Name[0] == letter);
            unused.Remove(button);
            return button.Middle;
        })];
    }

    public Player Swipe(string word) => Drag(PathOf(word));

    /// <summary>Traces every word that is still missing, and stops at the moment the last one is found.</summary>
    public Player Solve()
    {
        foreach (var word in Level.PuzzleWords.Where(word => !word.isFound))
            ClosePopUps().Swipe(word.word);
        return this;
    }

    /// <summary>Waits for the finish screen to offer a way on: the next button, or the gift's plain collect.</summary>
    public Player WaitForFinish() => WaitUntil(() => ClosePopUps().WayOn is not null, "the finish screen");

    /// <summary>Leaves the finish screen by its next button, or by the section gift's.</summary>
    public Player MoveOn() => WaitForFinish().Tap(WayOn!);

    public Player NextLevel() => MoveOn().WaitForBoard().ClosePopUps();

    /// <summary>Closes whatever has opened over the screen by itself.</summary>
    public Player ClosePopUps()
    {
        for (var tries = 0; tries < 20 && FrontPopUp is { } popUp; tries++)
        {
            Wait(0.45f);
            if (popUp is IModal and not Services.SampleAd)
                Back();
            else if (WayOut(popUp) is { } button)
                Tap(button).Wait(0.45f);
        }
        return this;
    }

    static Node? FrontPopUp =>
        Scene.Overlay.LastOrDefault(node => node is IModal && node.Active) ?? Layers.Panels.LastOrDefault(node => node is Panel { IsOpen: true });

    Node? WayOn => Board.FinishLevelPanel.OfType<SectionGiftBox>()
        .SelectMany(gift => new[] { gift.CollectButton, gift.CollectPlain })
        .Append(Board.FinishLevelPanel.nextButton)
        .FirstOrDefault(button => button.Pressable && button.IsReachable);

    /// <summary>A panel's cross, or else its last button.</summary>
    static Button? WayOut(Node popUp) =>
        popUp is Panel { Cross: { IsReachable: true } cross } ? cross : popUp.Descendants().OfType<Button>().LastOrDefault(button => button.IsReachable);
}
