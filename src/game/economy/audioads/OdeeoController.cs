namespace LetrasViajeras.Game;

/// <summary>
/// Plays a short audio ad, with a small logo, after every few levels. It works beside the ad library, and like it starts and
/// plays only while the player's consent allows ads.
/// </summary>
sealed class OdeeoController : KettoSingleton<OdeeoController>
{
    const float MuteButtonDelay = 10;

    IAudioAdUnit? _audioAdUnit;

    static OdeeoController() => PerRun.Track(typeof(OdeeoController));

    public static event Action? OnClosed;

    public static bool IsRunning { get; private set; }

    /// <summary>Where the logo shows: the free corner under the wheel.</summary>
    public Node rect { get; init; } = Layers.gameplaypanel.Add(new Node().Sized(150).At(Anchor.BottomLeft, 256, 86));

    /// <summary>What makes way for the logo.</summary>
    public IReadOnlyList<Node> relatedObjects { get; init; } = [];

    static IAudioAds Network => Outside.Get<IAudioAds>();
    static string ApiKey => Settings.Text("Ads:Audio:Key");
    static string StoreID => Settings.Text("Ads:Audio:StoreId");

    /// <summary>Plays an ad when one is due at this level. One that is not available then is not made up for.</summary>
    public static void ShowAudioAd()
    {
        if (!PelkaGdprManager.MayRequestAds)
            return;
        var (first, every) = (FirebaseRemoteConfigController.OdeeoFirstLevel, FirebaseRemoteConfigController.OdeeoFrequency);
        int sinceFirst = GameDataController.instance.highestPuzzleIndex - first;
        if (sinceFirst == 0 || (sinceFirst > 0 && every != 0 && sinceFirst % every == 0))
            Instance.ShowAdDebug();
    }

    public static void ForceCloseAudioAd() => Instance._audioAdUnit?.Close();

    /// <summary>Plays an ad whatever the level, no louder than the player wants the game's own sounds.</summary>
    public void ShowAdDebug()
    {
        if (_audioAdUnit is { IsAvailable: true })
            _audioAdUnit.Show(SoundManager.instance.soundVolumeValue);
    }

    protected override void OnStart()
    {
        Log.Info("OdeeoStart() CALLED...");
        _audioAdUnit = Network.CreateUnit(rect, Anchor.Bottom);
        _audioAdUnit.Button = (AudioAdButton.Mute, MuteButtonDelay);
        _audioAdUnit.AvailabilityChanged += available => Log.Info($"Audio ad available: {available}");
        _audioAdUnit.Shown += OnAdShown;
        _audioAdUnit.Closed += OnAdClosed;
        _audioAdUnit.Clicked += () => Log.Info("Audio ad clicked");
        PelkaGdprManager.AnswerChanged += OnAnswerChanged;
        Run(InitializeOnceAdsMayStart());
    }

    protected override void OnPause(bool paused) => Network.SetPaused(paused);

    protected override void OnDestroy() => PelkaGdprManager.AnswerChanged -= OnAnswerChanged;

    // The network is not even started before the player's answer allows ads, which may come at any time in the run.
    static IEnumerator<Wait> InitializeOnceAdsMayStart()
    {
        yield return Wait.Until(() => PelkaGdprManager.MayRequestAds);
        OdeeoInitialize();
    }

    static void OnAnswerChanged()
    {
        Network.HasUserConsent = PelkaGdprManager.HasUserConsent;
        if (!PelkaGdprManager.MayRequestAds)
            ForceCloseAudioAd();
    }

    static void OdeeoInitialize()
    {
        Log.Info("OdeeoInitialize() CALLED...");
        Network.HasUserConsent = PelkaGdprManager.HasUserConsent;
        Network.Initialized += () => Log.Info("Odeeo OnInitialized");
        Network.InitializationFailed += (_, error) => Log.Error($"Odeeo OnInitializationFailed: {error}");
        Network.Initialize(ApiKey, StoreID);
        Network.LogsInDetail = true;
    }

    void OnAdShown()
    {
        Log.Info("Audio ad shown");
        IsRunning = true;
        foreach (var related in relatedObjects)
            related.Active = false;
    }

    void OnAdClosed()
    {
        IsRunning = false;
        Log.Info("Audio ad closed");
        OnClosed?.Invoke();
        foreach (var related in relatedObjects)
            related.Active = true;
    }
}
