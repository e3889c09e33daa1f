namespace LetrasViajeras.Game;

/// <summary>One of the day's tasks. Its progress and its collection live in the preferences, under its name.</summary>
sealed record DailyTask(string Name, int Target, int Gift)
{
    /// <summary>The stored values: a collected task's mark is shown arriving once.</summary>
    public enum Reward { NotCollected, Collected, Marked }

    public int Progress
    {
        get => Math.Clamp(Preferences.GetInt($"DT_{Name}"), 0, Target);
        set => Preferences.SetInt($"DT_{Name}", Math.Clamp(value, 0, Target));
    }

    public Reward State
    {
        get => (Reward)Preferences.GetInt($"DT_Rewarded{Name}");
        set => Preferences.SetInt($"DT_Rewarded{Name}", (int)value);
    }

    public bool IsComplete => Progress == Target;

    public bool IsCollected => State != Reward.NotCollected;

    public bool AwaitsCollection => IsComplete && !IsCollected;

    public void Reset() => (Progress, State) = (0, Reward.NotCollected);
}
