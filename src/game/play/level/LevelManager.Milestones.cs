namespace LetrasViajeras.Game;

sealed partial class LevelManager
{
    /// <summary>Sends the milestone of a finished level. One that comes too early is only tried again by a replay.</summary>
    public void SendAdjustEvent(int levelNo)
    {
        (string? Token, int Minutes) milestone = levelNo switch
        {
            19 => (AdjustEventManager.REACH_LEVEL_20, 0),
            49 => (AdjustEventManager.REACH_LEVEL_50, 5),
            54 => (AdjustEventManager.LAUNCH_MOSCOW, 5),
            99 => (AdjustEventManager.REACH_LEVEL_100, 10),
            108 => (AdjustEventManager.LAUNCH_SAN_FRANCISCO, 10),
            249 => (AdjustEventManager.REACH_LEVEL_250, 20),
            270 => (AdjustEventManager.LAUNCH_TOKYO, 20),
            499 => (AdjustEventManager.REACH_LEVEL_500, 40),
            540 => (AdjustEventManager.LAUNCH_ROME, 40),
            1080 => (AdjustEventManager.LAUNCH_BUENOS_AIRES, 80),
            _ => (null, 0),
        };
        // A milestone that cannot be sent must not hold up the end of the level.
        try
        {
            if (milestone.Token is not null && (milestone.Minutes == 0 || FraudPreventionHelper.IsTimeUp(milestone.Minutes)))
                AdjustEventManager.instance.SendAdjustEvent(milestone.Token);
        }
        catch (Exception error)
        {
            Log.Warning($"The milestone of level {levelNo} was not sent: {error.Message}");
        }
    }
}
