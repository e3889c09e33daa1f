/*
 * Provide registers a factory for each service interface, and the rest of the program asks Outside
 * for the interface without naming the desktop class behind it. A service must be registered
 * before something asks for it, which is why this runs during start-up. To swap an implementation,
 * change its factory here; the callers stay as they are.
 */
namespace LetrasViajeras.Services;

/// <summary>The desktop's side of every outside service.</summary>
public static class LocalServices
{
    /// <summary>Call after the engine has booted. The host provides the clipboard itself.</summary>
    public static void Provide()
    {
        Outside.Provide<IRemoteSettings>(() => new LocalRemoteSettings());
        Outside.Provide<ICloudBackend>(() => new LocalBackend());
        Outside.Provide<ICloudConfig>(() => new LocalCloudConfig());
        Outside.Provide<IAnalytics>(() => new LocalAnalytics());
        Outside.Provide<IPlayAnalytics>(() => new LocalPlayAnalytics());
        Outside.Provide<IAttribution>(() => new LocalAttribution());
        Outside.Provide<ILeaderboard>(() => new LocalLeaderboard());
        Outside.Provide<IServicesCore>(() => new LocalServicesCore());
        Outside.Provide<ISocialNetwork>(() => new LocalSocialNetwork());
        Outside.Provide<ICloudAuth>(() => new LocalCloudAuth());
        Outside.Provide<ICloudDatabase>(() => new LocalCloudDatabase());
        // Video opens its files through this one, in Prepare.
        Outside.Provide<IVideoDecoder>(() => new FfmpegDecoder());
        Outside.Provide<IConsent>(() => new LocalConsent());
        Outside.Provide<IPrimaryAds>(() => new LocalPrimaryAds());
        Outside.Provide<IFallbackAds>(() => new LocalFallbackAds());
        Outside.Provide<IAudioAds>(() => new LocalAudioAds());
        Outside.Provide<IStore>(() => new LocalStore());
        Outside.Provide<IReviews>(() => new LocalReviews());
        // The notifier here and the launcher below are passed in as delegates, so neither service
        // is tied to the call that reaches the system.
        Outside.Provide<INotifications>(() => new LocalNotifications(SystemNotifier.Show));
        Outside.Provide<IOpener>(() => new SystemOpener(SystemOpener.Launch));
        Outside.Provide<IWeb>(() => new HttpWeb());
    }
}
