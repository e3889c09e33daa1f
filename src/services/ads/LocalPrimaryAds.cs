/*
 * Three long-lived units, one for each format, are created with the network and reused for every
 * ad. Load makes a unit fresh or reports a failure, Show uses the ad up, and a new Load is needed
 * before the next impression. Each unit keeps a single state whatever unitId it is given; the id
 * is only passed on with the revenue. Events are raised on the thread that runs the action, with
 * no worker involved.
 */
namespace LetrasViajeras.Services;

/// <summary>A primary network that serves sample ads and reports each impression with no revenue.</summary>
sealed class LocalPrimaryAds : IPrimaryAds
{
    readonly Samples samples = new();

    public LocalPrimaryAds()
    {
        Banner = new BannerUnit(this);
        Interstitial = new FullScreenUnit(this, isVideo: false);
        Rewarded = new FullScreenUnit(this, isVideo: true);
    }

    public event Action? Initialized;

    public Health Health { get; set; } = Healths.Of("PrimaryAds");
    public string Key { get; set; } = "";
    public bool HasUserConsent { get; set; }
    public bool DoNotSell { get; set; }
    public bool InspectsCreatives { get; set; } = true;
    public IPrimaryBanner Banner { get; }
    public IPrimaryFullScreen Interstitial { get; }
    public IPrimaryFullScreen Rewarded { get; }

    public void Initialize()
    {
        // A stalled network never raises Initialized.
        if (Health != Health.Stall)
            Reply.Later(() => Initialized?.Invoke());
    }

    public void ShowDiagnostics() => SystemDialog.Show(
        "Red de anuncios de muestra",
        $"Estado: {Health}\nConsentimiento: {(HasUserConsent ? "sí" : "no")}\nNo vender: {(DoNotSell ? "sí" : "no")}",
        dismissed: null,
        ("Cerrar", null));

    abstract class Unit(LocalPrimaryAds network, string format) : IPrimaryUnit
    {
        public event Action? Loaded, LoadFailed;
        public event Action<string, Impression>? RevenuePaid;

        protected LocalPrimaryAds Network => network;

        /// <summary>Whether an ad is loaded that has not been seen yet.</summary>
        protected bool IsFresh { get; set; }

        public void Load(string unitId) => Reply.Later(() =>
        {
            // Health is read when the reply runs, and a failed load also discards an ad that was
            // still waiting.
            IsFresh = Samples.LoadError(Network.Health) is null;
            (IsFresh ? Loaded : LoadFailed)?.Invoke();
        });

        public abstract void Show(string unitId);

        protected void CountImpression(string unitId)
        {
            // One load pays for one impression, so the flag falls with the report.
            IsFresh = false;
            RevenuePaid?.Invoke(unitId, new(Samples.NetworkName, unitId, format, Revenue: 0));
        }
    }

    sealed class BannerUnit(LocalPrimaryAds network) : Unit(network, "BANNER"), IPrimaryBanner
    {
        SampleBanner? strip;

        public event Action? Clicked;

        public void Create(string unitId, Vector2 position)
        {
            // At most one strip exists at a time; creating another removes the old one and the ad
            // loaded for it.
            Destroy(unitId);
            strip = new(Network.samples.Next(), position);
            strip.Clicked += () => Clicked?.Invoke();
        }

        /// <summary>
        /// Without a strip this does nothing, and the colour is not remembered for the next one.
        /// </summary>
        public void SetBackground(string unitId, Color color) => strip?.Background.Color = color;

        public override void Show(string unitId)
        {
            strip?.Active = true;
            // Showing a hidden strip again counts nothing unless a new ad was loaded in between.
            if (strip is not null && IsFresh)
                CountImpression(unitId);
        }

        public void Hide(string unitId) => strip?.Active = false;

        public void Destroy(string unitId)
        {
            // IsFresh is cleared too, so a strip created later needs its own Load before it
            // counts.
            strip?.Destroy();
            (strip, IsFresh) = (null, false);
        }
    }

    sealed class FullScreenUnit(LocalPrimaryAds network, bool isVideo)
        : Unit(network, isVideo ? "REWARDED" : "INTERSTITIAL"), IPrimaryFullScreen
    {
        public event Action? Displayed, DisplayFailed, RewardReceived, Hidden;

        public bool IsReady(string unitId) => IsFresh;

        public override void Show(string unitId)
        {
            // The ad may be missing or used up, or the health may forbid showing; all end in
            // DisplayFailed.
            if (!IsFresh || Network.Health == Health.FailToShow)
            {
                IsFresh = false;
                // Put off to a later frame, so the caller's Show returns before it hears of the
                // failure.
                Reply.Later(() => DisplayFailed?.Invoke());
                return;
            }

            SampleAd.Show(Network.samples.Next(), isVideo, watched =>
            {
                // Comes before Hidden, so a listener knows about the reward by the time the ad
                // closes. An interstitial never gets here with watched set.
                if (watched)
                    RewardReceived?.Invoke();
                Hidden?.Invoke();
            });
            Displayed?.Invoke();
            CountImpression(unitId);
        }
    }
}
