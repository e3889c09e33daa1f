/*
 * Banners and full-screen ads share the base class Ad, which sends events from a worker thread and
 * counts one impression for each ad. Load answers with a new FullScreen or an error, and that
 * object can be shown once. Since Reply.FromWorker waits for its action, each handler has finished
 * before the next event goes out, which keeps their order fixed.
 */
namespace LetrasViajeras.Services;

/// <summary>A fallback network that serves sample ads and always calls back from another thread.</summary>
sealed class LocalFallbackAds : IFallbackAds
{
    readonly Samples samples = new();

    public Health Health { get; set; } = Healths.Of("FallbackAds");
    public bool PausesInBackground { get; set; }
    public bool? ChildDirected { get; set; }
    public bool HasUserConsent { get; set; }

    public void Initialize(Action completed)
    {
        if (Health != Health.Stall)
            Reply.LaterFromWorker(completed);
    }

    public IFallbackBanner CreateBanner(string unitId, Vector2 position) => new Banner(this, new(samples.Next(), position));

    public void LoadInterstitial(string unitId, Action<IFallbackFullScreen?, string?> answered) => Load(isVideo: false, answered);

    public void LoadRewarded(string unitId, Action<IFallbackFullScreen?, string?> answered) => Load(isVideo: true, answered);

    void Load(bool isVideo, Action<IFallbackFullScreen?, string?> answered)
    {
        // Read when the load is requested, so a change of Health before the reply does not affect
        // it.
        var error = Samples.LoadError(Health);
        Reply.LaterFromWorker(() => answered(error is null ? new FullScreen(this, isVideo) : null, error));
    }

    abstract class Ad : IFallbackAd
    {
        public event Action<AdPayment>? Paid;

        public string Response => Samples.NetworkName;

        protected bool IsDestroyed { get; private set; }
        protected bool WasSeen { get; set; }

        public virtual void Destroy() => IsDestroyed = true;

        protected void Raise(Action? news)
        {
            // Events without a listener start no thread, and a destroyed ad stays silent.
            if (news is not null && !IsDestroyed)
                Reply.FromWorker(news);
        }

        protected void CountImpression()
        {
            // A banner can be hidden and shown again, but only its first showing is paid.
            if (!WasSeen)
                Raise(() => Paid?.Invoke(new(0, "USD")));
            WasSeen = true;
        }
    }

    sealed class Banner : Ad, IFallbackBanner
    {
        readonly LocalFallbackAds network;
        readonly SampleBanner strip;

        public Banner(LocalFallbackAds network, SampleBanner strip)
        {
            (this.network, this.strip) = (network, strip);
            // The lambda reads Clicked at the time of the click, so handlers added after
            // construction are heard.
            strip.Clicked += () => Raise(Clicked);
        }

        public event Action? Loaded, LoadFailed, Clicked;

        /// <summary>
        /// Unlike the full-screen load, this reads Health when the reply runs.
        /// </summary>
        public void Load() => Reply.Later(() => Raise(Samples.LoadError(network.Health) is null ? Loaded : LoadFailed));

        public void Show()
        {
            strip.Active = true;
            CountImpression();
        }

        public void Hide() => strip.Active = false;

        public override void Destroy()
        {
            // Marked as destroyed first, so nothing raised while the strip goes away gets out.
            base.Destroy();
            strip.Destroy();
        }
    }

    sealed class FullScreen(LocalFallbackAds network, bool isVideo) : Ad, IFallbackFullScreen
    {
        public event Action? Opened, Closed;
        public event Action<string>? FailedToShow;

        public bool CanShow => !WasSeen && !IsDestroyed;

        public void Show(Action<AdReward>? earned = null)
        {
            if (!CanShow || network.Health == Health.FailToShow)
            {
                // A failed attempt uses the ad up as well, without a payment; the caller has to
                // load another.
                WasSeen = true;
                Raise(() => FailedToShow?.Invoke("The ad cannot be shown"));
                return;
            }

            SampleAd.Show(network.samples.Next(), isVideo, watched =>
            {
                // The reward goes out before Closed, so a caller can decide on closing whether it
                // was earned. Only a video that ran to its end counts as watched.
                if (watched)
                    Raise(() => earned?.Invoke(new(1, "Reward")));
                Raise(Closed);
            });
            Raise(Opened);
            CountImpression();
        }
    }
}
