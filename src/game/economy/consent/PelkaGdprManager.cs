namespace PelkaStudio.PelkaLibs.GDPR;

/// <summary>Settles the player's privacy consent, says once when ads may start, and keeps the do-not-sell flag.</summary>
sealed class PelkaGdprManager : Component
{
    public const string DoNotSellKey = "com.pelkagdpr.doNotSell";

    static PelkaGdprManager? _instance;
    static bool? _isDoNotSell;
    static bool _hasFlowEnded, _hasFlowFailed;

    Action? _initAdManager;
    bool _isInitAdManagerCalled;

    static PelkaGdprManager() => PerRun.Track(typeof(PelkaGdprManager));

    public static PelkaGdprManager Instance
    {
        get
        {
            if (_instance is not { IsDestroyed: false })
                Scene.Keep((_instance = Scene.Find<PelkaGdprManager>() ?? Scene.Spawn(new PelkaGdprManager())).Node);
            return _instance;
        }
    }

    /// <summary>A change reaches the ad networks when they next start.</summary>
    public static bool IsDoNotSell
    {
        get => _isDoNotSell ??= Preferences.GetInt(DoNotSellKey) == 1;
        set
        {
            if (_isDoNotSell != value)
                Preferences.SetInt(DoNotSellKey, value ? 1 : 0);
            _isDoNotSell = value;
        }
    }

    /// <summary>
    /// Whether ads may be requested now: the player's answer allows them, or none is needed; or else the flow failed before
    /// the player had ever answered, and ads run without consent. A refusal holds from the moment it is given.
    /// </summary>
    public static bool MayRequestAds => Service.CanRequestAds || (_hasFlowFailed && Service.Status != ConsentStatus.Obtained);

    /// <summary>What every ad network is told: consent only where the player gave it, or where none is needed.</summary>
    public static bool HasUserConsent => Service.CanRequestAds;

    /// <summary>
    /// No ad may be requested and none will come by itself, so nothing should wait for one: the flow is over, or the player's
    /// answer on file holds whatever the flow comes to.
    /// </summary>
    public static bool RefusesAds => !MayRequestAds && (_hasFlowEnded || Service.Status == ConsentStatus.Obtained);

    /// <summary>Raised on the main thread when the player has answered again from the privacy button.</summary>
    public static event Action? AnswerChanged;

    public static PelkaGdprType GdprType => Service.Status switch
    {
        ConsentStatus.Obtained => PelkaGdprType.Default,
        ConsentStatus.NotRequired when PelkaGdprUtilities.IsCustomGdprRegion => PelkaGdprType.Custom,
        _ => PelkaGdprType.None,
    };

    public CustomGdpr? customGdpr { get; init; } = new();

    static IConsent Service => Outside.Get<IConsent>();

    public static void ShowPrivacyOptionsForm()
    {
        if (Service.IsFormAvailable)
        {
            ShowOptions();
            return;
        }

        Service.LoadForm(error =>
        {
            if (error is null)
                ShowOptions();
            else
                Log.Error($"Loading consent form with error: {error}");
        });

        // A form that fails changes no answer; one that closes may have changed it, and that counts at once.
        static void ShowOptions() => Service.ShowPrivacyOptions(error =>
        {
            if (error is not null)
                Log.Error($"Show privacy options form with error: {error}");
            else
                ThreadDispatcher.AddAction(() => Instance.OnAnswered());
        });
    }

    public static void OpenCustomGdpr() => Instance.customGdpr?.Open();

    public static void CloseCustomGdpr()
    {
        if (Instance.customGdpr is { IsOpen: true } panel)
            panel.Close();
    }

    /// <param name="initAdManager">
    /// Called on the main thread, once a run, when ads may first be requested: at this start, or later from the privacy button.
    /// </param>
    public void Init(Action initAdManager)
    {
        _initAdManager = initAdManager;
        Service.Update(new(UnderAge: false, TestRegion: "EEA", [Settings.Text("Consent:TestDevice")]), OnConsentInfoUpdated);
        CloseCustomGdpr();
    }

    protected override void OnCreate()
    {
        if (customGdpr is not null)
            Scene.Overlay.Add(customGdpr);
    }

    void OnConsentInfoUpdated(string? error)
    {
        if (error is not null)
        {
            ThreadDispatcher.AddAction(() => EndFlow(failed: true));
            return;
        }

        if (Service.CanRequestAds)
            InitAdManager();
        Service.ShowFormIfRequired(formError => ThreadDispatcher.AddAction(() => EndFlow(failed: formError is not null)));
    }

    // A failure starts the ads only when the player has never answered: an answer on file is never overridden.
    void EndFlow(bool failed)
    {
        (_hasFlowEnded, _hasFlowFailed) = (true, _hasFlowFailed || failed);
        if (MayRequestAds)
            InitAdManager();
    }

    void OnAnswered()
    {
        _hasFlowEnded = true;
        if (MayRequestAds)
            InitAdManager();
        AnswerChanged?.Invoke();
    }

    void InitAdManager()
    {
        if (_initAdManager is not null && !Interlocked.Exchange(ref _isInitAdManagerCalled, true))
            ThreadDispatcher.AddAction(_initAdManager);
    }
}
