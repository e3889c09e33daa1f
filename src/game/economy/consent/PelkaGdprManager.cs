namespace PelkaStudio.PelkaLibs.GDPR;

/// <summary>Settles the player's privacy consent, says once when ads may start, and keeps the do-not-sell flag.</summary>
sealed class PelkaGdprManager : Component
{
    public const string DoNotSellKey = "com.pelkagdpr.doNotSell";

    /// <summary>
    /// How long the game waits for the consent service at the start, and for a form to load, before it goes on without it.
    /// </summary>
    public const float Patience = 5;

    static PelkaGdprManager? _instance;
    static bool? _isDoNotSell;
    static bool _hasFlowEnded, _hasFlowFailed, _hasWaitedLongEnough, _hasServiceAnswered;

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
    public static bool RefusesAds => !MayRequestAds && (!IsSettling || Service.Status == ConsentStatus.Obtained);

    /// <summary>
    /// Whether the start is still waiting for the consent service. It waits a few seconds at most: a service that has not
    /// answered by then counts as one that has not been asked, so no ad is requested until it answers or the player does.
    /// </summary>
    public static bool IsSettling => !_hasFlowEnded && !_hasWaitedLongEnough;

    /// <summary>Raised on the main thread when the player has answered again from the privacy button.</summary>
    public static event Action? AnswerChanged;

    /// <summary>
    /// The player who has answered, who has not answered a form that is due, or whose consent service has never answered,
    /// gets the form; the last, once the service answers.
    /// </summary>
    public static PelkaGdprType GdprType => Service.Status switch
    {
        ConsentStatus.Obtained or ConsentStatus.Required => PelkaGdprType.Default,
        ConsentStatus.NotRequired when PelkaGdprUtilities.IsCustomGdprRegion => PelkaGdprType.Custom,
        ConsentStatus.Unknown when _hasWaitedLongEnough && !_hasFlowEnded => PelkaGdprType.Default,
        _ => PelkaGdprType.None,
    };

    public CustomGdpr? customGdpr { get; init; } = new();

    static IConsent Service => Outside.Get<IConsent>();

    /// <param name="cannotShow">
    /// Called on the main thread when the form fails to load or to show, or has not loaded after <see cref="Patience"/> seconds.
    /// </param>
    /// <param name="ended">Called on the main thread once the form has closed, or after <paramref name="cannotShow"/>.</param>
    public static void ShowPrivacyOptionsForm(Action? cannotShow = null, Action? ended = null)
    {
        var hasAnswered = false;
        if (Service.IsFormAvailable)
        {
            ShowOptions();
            return;
        }

        Service.LoadForm(error => ThreadDispatcher.AddAction(() =>
        {
            if (hasAnswered)
                return;
            hasAnswered = true;
            if (error is null)
                ShowOptions();
            else
                CannotShow($"Loading consent form with error: {error}");
        }));
        Instance.After(Patience, () =>
        {
            if (hasAnswered)
                return;
            hasAnswered = true;
            CannotShow("Loading consent form with error: no answer in time");
        });

        // A form that fails changes no answer; one that closes may have changed it, and that counts at once.
        void ShowOptions() => Service.ShowPrivacyOptions(error => ThreadDispatcher.AddAction(() =>
        {
            if (error is not null)
            {
                CannotShow($"Show privacy options form with error: {error}");
                return;
            }

            Instance.OnAnswered();
            ended?.Invoke();
        }));

        void CannotShow(string line)
        {
            Log.Error(line);
            cannotShow?.Invoke();
            ended?.Invoke();
        }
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
        After(Patience, GoOnWithoutAnswer);
    }

    protected override void OnCreate()
    {
        if (customGdpr is not null)
            Scene.Overlay.Add(customGdpr);
    }

    void OnConsentInfoUpdated(string? error)
    {
        _hasServiceAnswered = true;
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

    // An answer on file that allows ads starts them; with none, the game goes on as if nobody had been asked. A service that
    // has answered is not hurried: its form waits for the player.
    void GoOnWithoutAnswer()
    {
        if (!IsSettling || _hasServiceAnswered)
            return;
        _hasWaitedLongEnough = true;
        Log.Info("The consent service has not answered; going on without its answer");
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
