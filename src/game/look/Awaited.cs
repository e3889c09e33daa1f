namespace LetrasViajeras.Game;

/// <summary>
/// A press that waits on an outside service: its button looks switched off from the press until the answer, and an answer that
/// has not come after a while is given up and said. One press makes one wait, so it says so at most once.
/// </summary>
sealed class Awaited(Button button, string noticeKey, float patience = Awaited.Patience)
{
    /// <summary>How long an outside service may keep a press waiting, on the game's clock.</summary>
    public const float Patience = 10;

    Routine? giveUp;

    public bool IsWaiting => giveUp is not null;

    /// <summary>Starts a wait, unless one is running; false then, and the press should do nothing.</summary>
    public bool Begin()
    {
        if (IsWaiting)
            return false;
        button.Interactable = false;
        giveUp = Scene.Root.After(patience, () =>
        {
            Log.Error($"An outside service gave no answer in time ({noticeKey})");
            Fail();
        });
        return true;
    }

    /// <summary>The answer came; false when it came after the wait was given up, and should be let go.</summary>
    public bool End()
    {
        if (giveUp is not { } routine)
            return false;
        routine.Stop();
        giveUp = null;
        button.Interactable = true;
        return true;
    }

    /// <summary>Ends the wait with the notice that it could not be done.</summary>
    public void Fail()
    {
        if (End())
            Notice.Pass(Texts.Get(noticeKey));
    }
}
