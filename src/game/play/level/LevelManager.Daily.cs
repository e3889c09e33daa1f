/*
 * Starts or resumes the daily puzzle, sets its stamps and closes it with its own gift panel.
 * PuzzleIndexToSave tells the two starts apart: NoPuzzle means that no daily board was saved, so
 * the start is reported and the stamp is placed afresh.
 */
namespace LetrasViajeras.Game;

// Where the daily puzzle's board differs from a regular one.
sealed partial class LevelManager
{
    static DailyPuzzleFinishController Daily => DailyPuzzleFinishController.instance;
    static DailyPuzzleController Stamps => DailyPuzzleController.instance;

    /// <summary>Starts or resumes today's puzzle.</summary>
    public void InitializeDailyPuzzle()
    {
        BeginBoard();
        Progress.GetSavedPuzzleIndexToSave();
        Daily.SetDailyPuzzleIndex();
        Progress.GetPuzzleState();
        Log.Info($"puzzle index to save {Progress.PuzzleIndexToSave}:");
        if (Progress.PuzzleIndexToSave == Snapshot.NoPuzzle)
            RemoteConfigController.SendFirebaseData("ce_daily_puzzle_start");
        // RestoreFoundWord marks words as found on the level, so the board plays on a copy, not on
        // the list's own entry.
        StartLevel(Progress.DailyPuzzleList[Daily.DailyPuzzleIndex].Copy());
        Stamps.SetSlider(level);
    }

    void SetDailyPuzzleState()
    {
        // Read before RestoreSavedState, which ends a board that is already solved and could
        // change the saved index.
        var isFresh = Progress.PuzzleIndexToSave == Snapshot.NoPuzzle;
        RestoreSavedState();
        if (isFresh)
            Stamps.SetPlaneIntoPuzzle(level);
        else
            MoveStamp();
    }

    void MoveStamp() => Stage.Run(Stamps.SetNextPlane());

    void EndDailyPuzzle()
    {
        RemoteConfigController.SendFirebaseData("ce_daily_puzzle_finish");
        Stage.Run(Daily.OpenDailyGiftFinishPanelAfterFinish());
        Progress.ResetPuzzleState();
        Daily.SetDailyPuzzleState(DailyPuzzleFinishController.DailyPuzzleState.Solved);
    }
}
