/*
 * Plays sample audio ads through units that share one hasAds flag, which Initialize sets according
 * to the configured health. A unit is available while that flag is set and it has no logo on
 * screen. Show creates the logo and Close removes it, and both report the new availability after
 * their own event.
 */
namespace LetrasViajeras.Services;

/// <summary>An audio-ad network with one sample jingle.</summary>
sealed class LocalAudioAds : IAudioAds
{
    readonly Health health = Healths.Of("AudioAds");
    readonly List<Unit> units = [];
    bool hasAds;

    public event Action? Initialized;
    public event Action<int, string>? InitializationFailed;

    public bool LogsInDetail { get; set; }
    public bool HasUserConsent { get; set; }

    public void Initialize(string key, string storeId) => Reply.Later(() =>
    {
        if (health == Health.Fail)
            InitializationFailed?.Invoke(1, "The network is set to fail");
        // A failure has been reported by now, while a stall ends here without a word.
        if (health is Health.Fail or Health.Stall)
            return;
        // Empty and FailToShow still initialize, but leave every unit unavailable.
        hasAds = health == Health.Healthy;
        Initialized?.Invoke();
        // Units may be created before the network is ready, so they are told now.
        units.ForEach(unit => unit.ReportAvailability());
    });

    public IAudioAdUnit CreateUnit(Node frame, Vector2 position)
    {
        units.Add(new(this, frame, position));
        return units[^1];
    }

    public void SetPaused(bool paused) => units.ForEach(unit => unit.Logo?.SetPaused(paused));

    sealed class Unit(LocalAudioAds network, Node frame, Vector2 position) : IAudioAdUnit
    {
        public event Action<bool>? AvailabilityChanged;
        public event Action? Shown, Closed, Clicked;

        public SampleAudioLogo? Logo { get; private set; }
        public bool IsAvailable => network.hasAds && Logo is null;
        public (AudioAdButton Kind, float Delay) Button { get; set; }

        public void ReportAvailability() => AvailabilityChanged?.Invoke(IsAvailable);

        public void Show(float volume)
        {
            if (!IsAvailable)
                return;
            Logo = frame.Add(new SampleAudioLogo(MathF.Min(frame.Width, frame.Height)).Pivoted(position).At(position, 0, 0));
            Logo.Clicked += () => Clicked?.Invoke();
            Logo.Play(volume, Button, Close);
            Shown?.Invoke();
            ReportAvailability();
        }

        public void Close()
        {
            // The end of the jingle, the close button and the caller can all end up here, and only
            // the first call may raise Closed.
            if (Logo is null)
                return;
            Logo.Stop();
            // Cleared before Closed is raised, so a handler already finds the unit available
            // again.
            Logo = null;
            Closed?.Invoke();
            ReportAvailability();
        }
    }
}
