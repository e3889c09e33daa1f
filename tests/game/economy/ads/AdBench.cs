/*
 * Boots the local services with just the objects the ad libraries need, so that requests can be
 * tested without playing levels. A test picks each service's health through With, calls Start,
 * which reboots the box and spawns the managers, and then asks for ads. What the callbacks get is
 * gathered as text in Answers.
 */
using LetrasViajeras.Services;
using PelkaStudio.PelkaLibs.AdsManager.CustomizableScripts;
using PelkaStudio.PelkaLibs.Utilities;

namespace LetrasViajeras.Tests;

/// <summary>The ad and consent libraries on the local services, with no game around them.</summary>
sealed class AdBench : IDisposable
{
    readonly int mainThread = Environment.CurrentManagedThreadId;

    public Player Player { get; } = Player.New();

    public Sandbox Box => Player.Box;
    public LocalPrimaryAds Primary => (LocalPrimaryAds)Outside.Get<IPrimaryAds>();
    public LocalFallbackAds Fallback => (LocalFallbackAds)Outside.Get<IFallbackAds>();

    /// <summary>Every answer that <see cref="AskForVideo"/> and <see cref="AskForInterstitial"/> have had.</summary>
    public List<string> Answers { get; } = [];

    public AdBench With(string primary = "Healthy", string fallback = "Healthy", string consent = "Healthy")
    {
        Player.WithService("PrimaryAds", primary).WithService("FallbackAds", fallback).WithService("Consent", consent);
        return this;
    }

    /// <param name="prepare">Runs before the libraries start.</param>
    public Player Start(int highest = 20, Action? prepare = null)
    {
        Box.Quit();
        Box.Boot();
        ThreadDispatcher.Init();
        Scene.Spawn(new SoundManager());
        Scene.Spawn(new LocalizationController());
        Scene.Spawn(new MyAdManager());
        Outside.Get<IAnalytics>().CollectionEnabled = true;
        StaticGameDataController.highestPuzzleIndex = highest;
        // The managers are spawned but no time has passed yet, so a test can still swap a service
        // or subscribe to its events here.
        prepare?.Invoke();
        return Player.Wait(0.25f);
    }

    public void AskForVideo() => MyAdManager.ShowRewardedAd(Record);

    public void AskForInterstitial() => MyAdManager.ShowInterstitial(Record);

    public void Dispose() => Player.Dispose();

    /// <summary>
    /// An answer that arrives on another thread is recorded as a different text, so a test
    /// comparing answers fails on it.
    /// </summary>
    void Record<T>(T answer) =>
        Answers.Add(Environment.CurrentManagedThreadId == mainThread ? $"{answer}" : "off the main thread");
}
