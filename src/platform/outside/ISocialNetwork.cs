namespace LetrasViajeras.Platform;

/// <summary>How a login or an invitation ended. <paramref name="Raw"/> is the network's own wording, and holds no token.</summary>
public sealed record SocialResult(string Raw, bool Cancelled = false, string? Error = null);

/// <summary>A social network. Its login lasts from one run to the next, and its callbacks come on the main thread.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>A secret, which is there while someone is logged in.</summary>
    string? AccessToken { get; }

    bool IsLoggedIn => AccessToken is not null;

    /// <param name="gameShown">Hears false when one of the network's dialogs covers the game, and true when it has gone.</param>
    void Initialize(Action ended, Action<bool> gameShown);

    void ReportActivation();

    void LogIn(IReadOnlyList<string> permissions, Action<SocialResult> ended);

    void LogOut();

    /// <param name="filter">Which friends are offered.</param>
    void Invite(string message, string filter, Action<SocialResult> ended);
}
