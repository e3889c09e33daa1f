namespace LetrasViajeras.Platform;

/// <summary><see cref="Obtained"/> means that the player has answered, whichever way: <see cref="IConsent.CanRequestAds"/> says which.</summary>
public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }

/// <param name="TestRegion">Where the <paramref name="TestDevices"/> are taken to be.</param>
public sealed record ConsentRequest(bool UnderAge, string TestRegion, IReadOnlyList<string> TestDevices);

/// <summary>Asks for privacy consent where it is due. Callbacks get an error or null, and may come on any thread.</summary>
public interface IConsent
{
    /// <summary>An answer given in an earlier run counts from the start, before any update and whatever the update comes to.</summary>
    ConsentStatus Status { get; }

    /// <summary>Whether the player's answer allows ads, or no answer is needed where the player is.</summary>
    bool CanRequestAds { get; }

    bool IsFormAvailable { get; }

    void Update(ConsentRequest request, Action<string?> updated);

    void ShowFormIfRequired(Action<string?> dismissed);

    void LoadForm(Action<string?> loaded);

    void ShowPrivacyOptions(Action<string?> dismissed);

    /// <summary>Forgets the player's answer.</summary>
    void Reset();
}
