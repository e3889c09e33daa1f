/*
 * Adds up real frame time and turns each full second into one step of SecondsPast, which is
 * written to the preferences as it grows. StartTimer must run first: it loads the saved count and
 * lets OnFrame work, while StopTimer and ResetTimer end counting and save.
 */
namespace Pelka.PelkaLibs.AntiCheat.Core;

/// <summary>Counts the whole seconds played since the game was installed.</summary>
public sealed partial class PelkaTimer : Component
{
    public const string TIMER_SAVE_KEY = "PelkaTimer.SecondsPast";

    static PelkaTimer? instance;

    float fraction;
    bool isStarted;
    bool isPaused;
    bool justUnpaused;

    static PelkaTimer() => PerRun.Track(typeof(PelkaTimer));

    public static PelkaTimer Instance => instance is { IsDestroyed: false } ? instance : instance = Scene.Spawn(new PelkaTimer());

    public TimerSafeInt SecondsPast { get; set; } = 0;

    public bool IsPaused
    {
        get => isPaused;
        set
        {
            isPaused = value;
            if (!value)
                return;
            // Set on pausing and spent by the first counting frame afterwards, which returns
            // without adding its RealDelta.
            justUnpaused = true;
            Save();
        }
    }

    public void StartTimer()
    {
        PreferenceExtensions.TryGetFromPreferences(TIMER_SAVE_KEY, new TimerSafeInt(0), out var saved);
        (SecondsPast, isStarted, isPaused) = (saved, true, false);
    }

    public void StopTimer()
    {
        isStarted = false;
        Save();
    }

    public void ResetTimer()
    {
        (isStarted, isPaused, SecondsPast, fraction) = (false, false, 0, 0);
        Save();
    }

    protected override void OnPause(bool paused) => isPaused = paused;

    protected override void OnFrame()
    {
        if (!isStarted || isPaused)
            return;
        if (justUnpaused)
        {
            justUnpaused = false;
            return;
        }

        fraction += Clock.RealDelta;
        if (fraction < 1)
            return;
        // Taking off 1 keeps the remainder: 0.98 + 0.05 gives 1.03 and leaves 0.03 for the next
        // second.
        fraction--;
        SecondsPast = SecondsPast.Value + 1;
        if (SecondsPast % 5 == 0)
            Save();
        // Every multiple of 60 is also one of 5, so Save has just run when Flush is called.
        if (SecondsPast % 60 == 0)
            Preferences.Flush();
    }

    void Save() => SecondsPast.SetToPreferences(TIMER_SAVE_KEY);
}
