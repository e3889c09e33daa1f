namespace LetrasViajeras.Platform;

/// <summary>The platform's score tables.</summary>
public interface ILeaderboard
{
    bool IsSignedIn { get; }

    Task Report(string board, long score);
}
