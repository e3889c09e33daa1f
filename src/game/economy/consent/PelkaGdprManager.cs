namespace PelkaStudio.PelkaLibs.GDPR;

/// <summary>Settles the player's privacy consent, says once when ads may start, and keeps the do-not-sell flag.</summary>
sealed class PelkaGdprManager : Component
{
    public const string DoNotSellKey = "com.pelkagdpr.doNotSell";

    static PelkaGdprManager? _instance;
    static bool? _isDoNotSell;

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

    public static bool IsConsentSettled => Service.Status is ConsentStatus.Obtained or ConsentStatus.NotRequired;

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

        static void ShowOptions() => Service.ShowPrivacyOptions(error =>
        {
            if (error is not null)
                Log.Error($"Show privacy options form with error: {error}");
        });
    }

    public static void OpenCustomGdpr() => Instance.customGdpr?.Open();

    public static void CloseCustomGdpr()
    {
        if (Instance.customGdpr is { IsOpen: true } panel)
            panel.Close();
    }

    /// <param name="initAdManager">Called on the main thread once ads may be requested, or the flow has failed.</param>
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
        if (error is null)
        {
            Service.ShowFormIfRequired(formError =>
            {
                if (formError is not null || Service.CanRequestAds)
                    InitAdManager();
            });
        }

        if (error is not null || Service.CanRequestAds)
            InitAdManager();
    }

    void InitAdManager()
    {
        if (!Interlocked.Exchange(ref _isInitAdManagerCalled, true))
            ThreadDispatcher.AddAction(_initAdManager!);
    }
}
