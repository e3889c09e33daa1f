namespace LetrasViajeras.Platform;

public enum AudioAdButton { None, Mute, Close }

/// <summary>The network of short audio ads that show only a small logo. Every event comes on the main thread.</summary>
public interface IAudioAds
{
    event Action Initialized;

    /// <summary>Gives the error's code and text.</summary>
    event Action<int, string> InitializationFailed;

    bool LogsInDetail { get; set; }

    /// <summary>Whether the player agreed to ads; without it the network serves only ads that use no personal data.</summary>
    bool HasUserConsent { get; set; }

    void Initialize(string key, string storeId);

    /// <param name="frame">The logo takes the largest square that fits in it.</param>
    /// <param name="position">An <see cref="Anchor"/> of the frame.</param>
    IAudioAdUnit CreateUnit(Node frame, Vector2 position);

    void SetPaused(bool paused);
}

/// <summary>A place where audio ads play, one at a time.</summary>
public interface IAudioAdUnit
{
    event Action<bool> AvailabilityChanged;
    event Action Shown, Closed, Clicked;

    bool IsAvailable { get; }

    /// <summary>The button on the logo, and how many seconds into the ad it appears.</summary>
    (AudioAdButton Kind, float Delay) Button { get; set; }

    /// <param name="volume">From 0 to 1.</param>
    void Show(float volume);

    void Close();
}
