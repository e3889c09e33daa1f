namespace LetrasViajeras.Services;

/// <summary>leaderboard.json: the best score of each table. When set to be empty, nobody is signed in to it.</summary>
sealed class LocalLeaderboard : ILeaderboard
{
    public const string FileName = "leaderboard.json";

    readonly Health health = Healths.Of("Leaderboard");

    public bool IsSignedIn => health != Health.Empty;

    public Task Report(string board, long score) => health.Answer(() =>
    {
        var best = ValuesFile.Read(FileName);
        if (best.GetValueOrDefault(board) is double record && record >= score)
            return false;
        best[board] = score;
        ValuesFile.Write(FileName, best);
        return true;
    });
}
