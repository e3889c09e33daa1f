namespace LetrasViajeras.Platform;

public readonly record struct AdPayment(long Value, string Currency);

public readonly record struct AdReward(double Amount, string Type);

/// <summary>The ad network that fills in for the primary one. Its callbacks and events may come on any thread.</summary>
public interface IFallbackAds
{
    bool PausesInBackground { get; set; }

    /// <summary>Whether requests are marked as meant for children; null leaves it unsaid.</summary>
    bool? ChildDirected { get; set; }

    /// <summary>Whether the player agreed to ads; without it the network serves only ads that use no personal data.</summary>
    bool HasUserConsent { get; set; }

    void Initialize(Action completed);

    /// <summary>A banner as wide as the screen.</summary>
    /// <param name="position">An <see cref="Anchor"/> of the screen.</param>
    IFallbackBanner CreateBanner(string unitId, Vector2 position);

    /// <param name="answered">Gets the ad, or else the error.</param>
    void LoadInterstitial(string unitId, Action<IFallbackFullScreen?, string?> answered);

    /// <inheritdoc cref="LoadInterstitial"/>
    void LoadRewarded(string unitId, Action<IFallbackFullScreen?, string?> answered);
}

/// <summary>What every ad of the fallback network has.</summary>
public interface IFallbackAd
{
    event Action<AdPayment> Paid;

    /// <summary>What the network said when it delivered the ad, fit for the log.</summary>
    string Response { get; }

    /// <summary>Ends the ad and lets go of everyone who listens to it.</summary>
    void Destroy();
}

/// <summary>A banner of the fallback network.</summary>
public interface IFallbackBanner : IFallbackAd
{
    event Action Loaded, LoadFailed, Clicked;

    void Load();

    void Show();

    void Hide();
}

/// <summary>A loaded interstitial or rewarded video of the fallback network, good for one showing.</summary>
public interface IFallbackFullScreen : IFallbackAd
{
    event Action Opened, Closed;
    event Action<string> FailedToShow;

    bool CanShow { get; }

    /// <param name="earned">Hears of a video's reward, which may be just after it has closed.</param>
    void Show(Action<AdReward>? earned = null);
}
