using LetrasViajeras.Services;

namespace LetrasViajeras.Rig;

// Sitting through ads.
sealed partial class Player
{
    /// <summary>The interstitial or video that covers the screen.</summary>
    public SampleAd? Ad => Sight.Visible<SampleAd>().SingleOrDefault();

    public bool SeesBanner => Sight.Visible<SampleBanner>().Any();
    public SampleAudioLogo? AudioLogo => Sight.Visible<SampleAudioLogo>().SingleOrDefault();

    /// <summary>Sets the <see cref="Health"/> of a local service, such as "PrimaryAds".</summary>
    public Player WithService(string name, string health) => WithSetting($"Services:{name}", health);

    public Player WaitForAd() => WaitUntil(() => Ad is not null, "an ad");

    /// <summary>Closes the ad by its button, which forfeits a video's reward.</summary>
    public Player CloseAd() => WaitForAd().Tap(Ad!.CloseButton);

    public Player WatchVideo() =>
        WaitUntil(() => Ad is { IsVideo: true }, "a video").WaitUntil(() => Ad is null, "the video's end");
}
