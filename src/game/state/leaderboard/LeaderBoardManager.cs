/*
 * Passes a score on to the platform's leaderboard and logs how the report ended, while the button
 * handler just plays the click and sends an analytics event, opening no board itself.
 */
namespace LetrasViajeras.Game;

/// <summary>Reports the score to the platform's leaderboard. It never asks the player to sign in there.</summary>
sealed class LeaderBoardManager : Controller<LeaderBoardManager>
{
    protected override bool OutlivesScene => true;

    static string LeaderboardIdForAndroid => Settings.Text("Leaderboard:Id");

    public void ReportScore(long score)
    {
        // Without a signed-in leaderboard the score is dropped here, neither queued nor logged.
        if (Outside.Get<ILeaderboard>() is { IsSignedIn: true } leaderboard)
        {
            leaderboard.Report(LeaderboardIdForAndroid, score)
                .ThenOnMainThread(report => Log.Info(report.IsCompletedSuccessfully ? "Update Score Success" : "Update Score Fail"));
        }
    }

    public void ShowLeaderboard()
    {
        SoundManager.instance.PlayButtonClick();
        RemoteConfigController.SendFirebaseData("ce_leaderboard_click");
    }

    public void AuthenticateToGameCenter()
    {
    }
}
