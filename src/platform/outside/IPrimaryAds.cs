namespace LetrasViajeras.Platform;

/// <summary>One showing of an ad, and what it earned in dollars.</summary>
public sealed record Impression(string Network, string UnitId, string Format, double Revenue);

/// <summary>The ad network that is asked first. Every event comes on the main thread.</summary>
public interface IPrimaryAds
{
    event Action Initialized;

    string Key { get; set; }
    bool HasUserConsent { get; set; }
    bool DoNotSell { get; set; }
    bool InspectsCreatives { get; set; }
    IPrimaryBanner Banner { get; }
    IPrimaryFullScreen Interstitial { get; }
    IPrimaryFullScreen Rewarded { get; }

    void Initialize();

    void ShowDiagnostics();
}

/// <summary>What the primary network does for every kind of ad.</summary>
public interface IPrimaryUnit
{
    event Action Loaded, LoadFailed;
    event Action<string, Impression> RevenuePaid;

    void Load(string unitId);

    void Show(string unitId);
}

/// <summary>The primary network's banner, which is created before it is loaded.</summary>
public interface IPrimaryBanner : IPrimaryUnit
{
    event Action Clicked;

    /// <param name="position">An <see cref="Anchor"/> of the screen.</param>
    void Create(string unitId, Vector2 position);

    void SetBackground(string unitId, Color color);

    void Hide(string unitId);

    void Destroy(string unitId);
}

/// <summary>The primary network's interstitial or rewarded video. Each load is good for one showing.</summary>
public interface IPrimaryFullScreen : IPrimaryUnit
{
    event Action Displayed, DisplayFailed, RewardReceived, Hidden;

    bool IsReady(string unitId);
}
