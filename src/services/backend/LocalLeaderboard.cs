namespace LetrasViajeras.Services;

/// <summary>leaderboard.json: the best score of each table. When set to be empty, nobody is signed in to it.</summary>
sealed class LocalLeaderboard : ILeaderboard
{
    public const string FileName = "leaderboard.json";

    readonly Health health = Healths.Of("Leaderboard");

    public bool IsSignedIn => health != Health.Empty;

    // Read once: the file is written behind the frame, so a report that came before may not have reached it yet.
    Dictionary<string, object>? best;

    /// <summary>Ends once a new best is on disk.</summary>
    public Task Report(string board, long score) => health.Answer(() =>
    {
        best ??= ValuesFile.Read(FileName);
        if (best.GetValueOrDefault(board) is double record && record >= score)
            return Task.CompletedTask;
        best[board] = (double)score;
        return ValuesFile.Write(FileName, best);
    }).Unwrap();
}
