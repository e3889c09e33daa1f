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

    public bool IsWaiting { get; private set; }

    /// <summary>Starts a wait, unless one is running; false then, and the press should do nothing.</summary>
    /// <param name="timed">False while another bounded wait comes first, after which <see cref="Time"/> starts this one's.</param>
    public bool Begin(bool timed = true)
    {
        if (IsWaiting)
            return false;
        (IsWaiting, button.Interactable) = (true, false);
        if (timed)
            Time();
        return true;
    }

    /// <summary>Counts the patience from now.</summary>
    public void Time()
    {
        giveUp?.Stop();
        giveUp = IsWaiting ? Scene.Root.After(patience, () =>
        {
            Log.Error($"An outside service gave no answer in time ({noticeKey})");
            Fail();
        }) : null;
    }

    /// <summary>The answer came; false when it came after the wait was given up, and should be let go.</summary>
    public bool End()
    {
        if (!IsWaiting)
            return false;
        giveUp?.Stop();
        (giveUp, IsWaiting, button.Interactable) = (null, false, true);
        return true;
    }

    /// <summary>Ends the wait with the notice that it could not be done.</summary>
    public void Fail()
    {
        if (End())
            Notice.Pass(Texts.Get(noticeKey));
    }
}
