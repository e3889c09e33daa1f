namespace LetrasViajeras.Game;

// The five verdicts on a traced word.
sealed partial class LevelManager
{
    int FoundCount => level.PuzzleWords.Count(word => word.isFound);

    public void LookUpWordInPuzzle(string collectedString)
    {
        var index = level.PuzzleWords.FindIndex(word => word.word == collectedString);
        if (!IsPlaying)
        {
            ControlsPanel.HideBubble();
        }
        else if (index >= 0 && level.PuzzleWords[index].isFound)
        {
            Sounds.CorrectWordButFound();
            Stage.Run(PopulateFoundWordInPuzzle(index));
        }
        else if (index >= 0)
        {
            AcceptLevelWord(index);
        }
        else if (!DictionaryController.instance.tdkdictionary.ContainsKey(collectedString))
        {
            WatchButtonController.instance.DecreaseNumberOfWrongWord();
            Sounds.WrongWord();
            PopulateNoWord();
        }
        else if (foundExtraWords.Contains(collectedString))
        {
            PopulateFoundWordExtraWord();
        }
        else
        {
            AcceptExtraWord(collectedString);
        }
    }

    public bool CheckGameOver() => level.PuzzleWords.TrueForAll(word => word.isFound);

    /// <summary>The words not yet found whose every cell shows its letter.</summary>
    public List<int> CheckCompletedWordAfterHint() =>
    [
        .. level.PuzzleWords.Index()
            .Where(word => !word.Item.isFound && CellsOf(word.Item).TrueForAll(cell => cell.IsLetterShown))
            .Select(word => word.Index),
    ];

    /// <summary>Solves the level, for developers. No screen of the game reaches this.</summary>
    public void GameoverDebug() => Stage.Run(LookUpWordInPuzzleDebug());

    void AcceptLevelWord(int index)
    {
        Sounds.CorrectWord();
        MarkFound(index);
        co?.Stop();
        co = Stage.Run(CheckLastWord());
        Stage.Run(DecideCelebrate(level.PuzzleWords[index]));
        Stage.Run(PopulateWordInPuzzle(index));
        WatchButtonController.instance.ResetTresholdValuesForHighlightHintButton();
        EndIfSolved();
    }

    void AcceptExtraWord(string word)
    {
        WatchButtonController.instance.ResetTresholdValuesForHighlightHintButton();
        if (Progress.isFirstTimeExtraWord())
        {
            GameManager.instance.OpenExtraWordInformPanel();
            Hud.WordBagButton.Active = true;
        }

        foundExtraWords.Add(word);
        Log.Info($"Extra word {word} on {Played}");
        if (foundExtraWords.Count == 1 && FoundCount == 0)
            DictionaryController.instance.ShowDictionaryButton();
        DailyTaskController.instance.IncreaseFoundExtraWordLevel();
        Stage.Run(PopulateWordExtraWord(word));
        SaveState();
    }

    void MarkFound(int index)
    {
        level.PuzzleWords[index].isFound = true;
        Log.Info($"Found {level.PuzzleWords[index].word} on {Played}");
        if (IsDaily)
            Stamps.Catch(CellsOf(level.PuzzleWords[index]));
        SaveState();
    }

    /// <summary>The board in play as the log names it, so that a record of play can be checked against a save.</summary>
    string Played => $"{(IsDaily ? "daily " : "")}puzzle {level.name}";

    void EndIfSolved()
    {
        if (CheckGameOver())
            GameOver();
    }

    /// <summary>Finds, one after another, the words that crossings or hints have spelled out.</summary>
    IEnumerator<Wait> CompleteSpelledWords(bool praise = false, bool endAfterFill = false)
    {
        // A word can be traced, or completed by another routine, while an earlier one is filling.
        foreach (var index in CheckCompletedWordAfterHint().Where(index => !level.PuzzleWords[index].isFound))
        {
            MarkFound(index);
            if (praise)
                Stage.Run(DecideCelebrate(level.PuzzleWords[index]));
            if (!endAfterFill)
                EndIfSolved();
            yield return Wait.For(PopulateWordInPuzzleAfterHint(index));
            EndIfSolved();
        }
    }

    IEnumerator<Wait> LookUpWordInPuzzleDebug()
    {
        foreach (var (index, word) in level.PuzzleWords.Index())
        {
            word.isFound = true;
            Stage.Run(PopulateWordInPuzzle(index));
            yield return Wait.Seconds(1);
        }
        GameOver();
    }
}
