namespace LetrasViajeras.Game;

// Building the board, and putting an unfinished level back on it.
sealed partial class LevelManager
{
    public static readonly Color darkCellcolor = Theme.Navy.WithAlpha(0.85f);

    readonly BoardObjectPool pool = new();

    /// <summary>The cells by row and column. Those under no word stay at scale 0.</summary>
    public BoardCell[,] GridCellObjects { get; private set; } = new BoardCell[0, 0];

    /// <summary>The colour of a cell that is not filled.</summary>
    public Color EmptyCellColor => isDarkLevel() ? darkCellcolor : BoardObjectPool.defautlColor;

    public bool isDarkLevel() => level.IsDark();

    bool hasStoodBuilt;

    /// <summary>
    /// Whether the board stands whole in sight: built, every cell of a word and the wheel at full size, and the card that names
    /// a new section gone. What a board start brings over it waits for this. Once so, it stays so while the level is played,
    /// though a found word's cells bounce.
    /// </summary>
    public bool IsBoardBuilt => IsPlaying && (hasStoodBuilt = hasStoodBuilt || (ControlsPanel.LetterContainer.Scale == 1
        && SectionTitle.Scale == 0 && level.PuzzleWords.All(word => CellsOf(word).All(cell => cell.Scale == 1))));

    public List<BoardCell> CellsOf(PuzzleWord word) => [.. word.Cells().Select(place => GridCellObjects[place.Row, place.Column])];

    public IEnumerator<Wait> clearGrid()
    {
        (glg.Scale, glg.Enabled) = (0, true);
        while (glg.Children is [BoardCell first, ..])
            pool.ReturnObject(first);
        yield return Wait.Frame;
        glg.Scale = 1;
    }

    static Picture CoinImage(BoardCell cell) => Icons.Of(BoardCell.Coin, cell.Width * 0.62f);

    void SetBackgroundImage() => gamePlayBG.Show(level.puzzleLevel);

    void setLevelColor() => LevelColor = level.AccentColor();

    IEnumerator<Wait> loadGrid()
    {
        yield return Wait.For(clearGrid());
        GridCellObjects = new BoardCell[level.rowCount, level.columnCount];
        yield return Wait.For(setGrid());

        for (var i = 0; i < GridCellObjects.Length; i++)
        {
            var cell = GridCellObjects[i / level.columnCount, i % level.columnCount] = glg.Add(pool.GetObject().Scaled(0));
            cell.Fit(glg.CellSize.X);
            cell.Color = EmptyCellColor;
        }

        foreach (var (index, word) in level.PuzzleWords.Index())
        {
            LayWord(word, index);
            if (word.isBonusWord && Progress.isFirstTimeBonusWord())
                OpenWhenBuilt(GameManager.instance.OpenBonusWordInformPanel);
            yield return Wait.Frame;
        }

        phase = Phase.Playing;
        if (IsDaily)
            SetDailyPuzzleState();
        else
            RestoreSavedState();
    }

    /// <summary>
    /// Opens a panel that a board start brings once the board stands built (<see cref="IsBoardBuilt"/>), never over a board in
    /// the making.
    /// A panel that mutes the back key mutes it from now, so that the key cannot take the player away from it before it shows.
    /// </summary>
    void OpenWhenBuilt(Action open, bool mutesBack = true)
    {
        if (mutesBack)
            GameManager.instance.backButtonDisabled = true;
        Stage.Run(WhenBuilt());

        IEnumerator<Wait> WhenBuilt()
        {
            yield return Wait.Until(() => IsBoardBuilt);
            open();
        }
    }

    IEnumerator<Wait> setGrid()
    {
        var (side, spacing) = GridSizing.For(glg.Size, level.rowCount, level.columnCount);
        (glg.Columns, glg.CellSize, glg.Spacing) = (level.columnCount, new(side), spacing);
        yield return Wait.Frame;
    }

    void LayWord(PuzzleWord word, int index)
    {
        var cells = CellsOf(word);
        var first = cells[0].Controller;
        first.isFirstLetterOfWord = true;
        if (word.isHorizontal)
            first.HorizontalWord = word.word;
        else
            first.VerticalWord = word.word;

        foreach (var (letter, cell) in cells.Index())
        {
            cell.ScaleTo(1, 0.25f);
            (cell.Controller.wordIndex, cell.Controller.charIndex, cell.Letter.Text) = (index, letter, $"{word.word[letter]}");
            if (word.isBonusWord && Progress.highestPuzzleIndex == Progress.currentPuzzleIndex)
                cell.Add(CoinImage(cell));
        }
    }

    // Each start operation has left the progress store holding this board's state, or none.
    void RestoreSavedState()
    {
        foreach (var (word, letter) in Progress.HintWordIndexes.Zip(Progress.HintWordCharcterIndexes))
        {
            Log.Info(level.PuzzleWords[word].word);
            var cell = CellsOf(level.PuzzleWords[word])[letter];
            cell.Reveal(isDarkLevel());
            cell.Remove(BoardCell.Coin);
        }
        Progress.foundPuzzleWordIndexes.ForEach(RestoreFoundWord);

        // The game may have been left in the moment before crossings or hints would have completed a word.
        CheckCompletedWordAfterHint().ForEach(RestoreFoundWord);

        if (FoundCount > 0 || foundExtraWords.Count > 0)
            DictionaryController.instance.ShowDictionaryButton();
        else
            DictionaryController.instance.HideDictionaryButton();
        if (foundExtraWords.Count > 0)
            (Hud.WordBagButton.Active, Hud.WordBagCount.Text) = (true, $"{foundExtraWords.Count:N0}");
        EndIfSolved();
    }

    void RestoreFoundWord(int index)
    {
        var word = level.PuzzleWords[index];
        word.isFound = true;
        foreach (var cell in CellsOf(word))
        {
            cell.FillWith(LevelColor);
            if (word.isBonusWord)
                cell.Remove(BoardCell.Coin);
            else
                cell.MoveCoinAside();
        }
    }
}
