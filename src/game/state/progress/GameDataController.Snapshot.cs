namespace LetrasViajeras.Game;

// The level in progress. Every operation acts on the type of puzzle being played unless its name says otherwise.
sealed partial class GameDataController
{
    /// <summary>The puzzle whose state was last saved, restored or looked up; -1 when there is none.</summary>
    public int PuzzleIndexToSave { get; private set; }

    public List<int> foundPuzzleWordIndexes { get; private set; } = [];

    /// <summary>For each letter that a hint revealed: its word, and in the parallel list its place in that word.</summary>
    public List<int> HintWordIndexes { get; private set; } = [];
    public List<int> HintWordCharcterIndexes { get; private set; } = [];

    static LevelManager Level => LevelManager.instance;

    /// <summary>Saves without flushing.</summary>
    public void SetPuzzleState()
    {
        Log.Info("SetPuzzleState");
        if (!Level.HasLevel)
        {
            Log.Info("level is null returning");
            return;
        }

        PuzzleIndexToSave = Level.IsDaily ? DailyPuzzleFinishController.instance.DailyPuzzleIndex : currentPuzzleIndex;
        if (Level.IsDaily)
        {
            DailyPuzzleController.instance.SaveCount();
            Log.Info($"set puzzle index to save {PuzzleIndexToSave} {DailyPuzzleController.instance.cathcedStampsCount}:");
        }
        foundPuzzleWordIndexes = [.. Level.level.PuzzleWords.Index().Where(word => word.Item.isFound).Select(word => word.Index)];
        new Snapshot(PuzzleIndexToSave, foundPuzzleWordIndexes, HintWordIndexes, HintWordCharcterIndexes, Level.foundExtraWords)
            .Write(Level.puzzleType);
    }

    /// <summary>
    /// Restores the saved state and makes its puzzle the current one. A state that makes no sense is dropped, and so is a
    /// regular level beyond the highest one reached, which would otherwise become the highest as it is played.
    /// </summary>
    public void GetPuzzleState()
    {
        var saved = Snapshot.Read(Level.puzzleType);
        var isReached = Level.IsDaily || saved.PuzzleIndex <= highestPuzzleIndex;
        if (!isReached || !saved.Fits(Level.IsDaily ? DailyPuzzleList : puzzleList))
        {
            if (saved.PuzzleIndex != Snapshot.NoPuzzle)
                Log.Warning($"The saved state of puzzle {saved.PuzzleIndex} does not fit it and is dropped");
            ResetPuzzleState();
            Log.Info("setpuzzle state return -1");
            return;
        }

        if (Level.IsDaily)
        {
            DailyPuzzleController.instance.RestoreCount(saved.FoundWords.Distinct().Count());
            DailyPuzzleFinishController.instance.DailyPuzzleIndex = saved.PuzzleIndex;
        }
        else
        {
            currentPuzzleIndex = saved.PuzzleIndex;
        }
        Hold(saved);
        Level.foundExtraWords = saved.ExtraWords;
    }

    public void GetSavedPuzzleIndexToSave()
    {
        PuzzleIndexToSave = Snapshot.ReadIndex(Level.puzzleType);
        Log.Info($"{PuzzleIndexToSave}   {Level.puzzleType} ");
    }

    public void ResetPuzzleState() => Reset(Level.puzzleType);

    public void ResetDailyPuzzleState() => Reset(LevelManager.PuzzleType.DailyPuzzle);

    void Reset(LevelManager.PuzzleType type)
    {
        Snapshot.Empty.Write(type);

        // A new day can begin in the middle of a regular level, whose hints must not be forgotten.
        if (type == Level.puzzleType)
            Hold(Snapshot.Empty);
        Preferences.Flush();
    }

    void Hold(Snapshot state) => (PuzzleIndexToSave, foundPuzzleWordIndexes, HintWordIndexes, HintWordCharcterIndexes) =
        (state.PuzzleIndex, state.FoundWords, state.HintWords, state.HintLetters);
}
