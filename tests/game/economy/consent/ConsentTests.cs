using System.Globalization;
using System.Text;
using LetrasViajeras.Services;
using PelkaStudio.PelkaLibs.AdsManager.CustomizableScripts;
using PelkaStudio.PelkaLibs.GDPR;

namespace LetrasViajeras.Tests;

/// <summary>The consent flow, the region lookup and the privacy screens.</summary>
public sealed class ConsentTests : IDisposable
{
    const string Virginia = """{"ip":"192.0.2.1","country":"US","region":"Virginia"}""";

    readonly AdBench bench = new();
    readonly CultureInfo systemLanguage = CultureInfo.CurrentUICulture;

    public void Dispose()
    {
        CultureInfo.CurrentUICulture = systemLanguage;
        bench.Dispose();
    }

    [Theory]
    [InlineData(false, "Healthy", null, true, true)]
    [InlineData(true, "Healthy", "Aceptar", true, true)]
    [InlineData(true, "Healthy", "Rechazar", false, false)]
    [InlineData(true, "Healthy", null, false, false)]
    [InlineData(true, "Fail", null, true, false)]
    [InlineData(true, "FailToShow", null, true, false)]
    public void Ads_start_on_consent_or_on_a_failure_which_is_not_passed_off_as_consent(
        bool required, string service, string? choice, bool adsStart, bool consent)
    {
        bench.Player.WithSetting("Consent:Required", required);
        var player = bench.With(consent: service).Start();

        (choice is null ? player.Back() : player.Tap(choice)).Wait(1);

        Assert.Equal((adsStart, consent), (MyAdManager.IsRewardedAdReady, bench.Primary.HasUserConsent));
    }

    [Fact]
    public void The_start_is_posted_once_and_on_the_main_thread()
    {
        var threads = new List<int>();
        var player = bench.With(consent: "Stall").Start();
        Outside.Provide<IConsent>(() => new LocalConsent { Health = Health.Healthy });

        for (var i = 0; i < 2; i++)
        {
            PelkaGdprManager.Instance.Init(() => threads.Add(Environment.CurrentManagedThreadId));
            player.Wait(0.5f);
        }

        Assert.Equal([Environment.CurrentManagedThreadId], threads);
    }

    [Fact]
    public void A_refusal_is_remembered_and_can_be_taken_back_with_the_privacy_button()
    {
        var web = new RegionService(Virginia);
        bench.Player.WithSetting("Consent:Required", true);
        Start(web).Tap("Rechazar");

        Assert.False(Start(web).Sees("Tu privacidad") || MyAdManager.IsRewardedAdReady);
        bench.Player.Tap(PlaceButton()).Tap("Aceptar");

        Start(web);
        Assert.True(MyAdManager.IsRewardedAdReady);
        Assert.Equal(0, web.Lookups);
    }

    [Theory]
    [InlineData(Virginia, true, 1)]
    [InlineData("""{"country":"US","region":"California"}""", true, 1)]
    [InlineData("""{"country":"US","region":"Texas"}""", false, 1)]
    [InlineData("""{"country":"ZA","region":"Virginia"}""", false, 1)]
    [InlineData("""{"error":"too many requests"}""", false, 2)]
    [InlineData("<html>", false, 2)]
    [InlineData("null", false, 2)]
    [InlineData(null, false, 2)]
    public void The_region_decides_on_the_button_and_only_a_failed_lookup_is_repeated(string? answer, bool offered, int lookups)
    {
        var web = new RegionService(answer);

        for (var run = 0; run < 2; run++)
        {
            Start(web);
            Assert.Equal([offered, offered], [PlaceButton().Active, PlaceButton().Active]);
        }

        Assert.Equal(lookups, web.Lookups);
        Assert.Equal(TimeSpan.FromSeconds(2), web.Patience);
        Assert.DoesNotContain(bench.Box.LogLines, line => line.Contains(Settings.Text("Endpoints:Geolocation")));
    }

    [Theory]
    [InlineData("es-MX", "Configuración de privacidad", "¡Te damos la bienvenida!", "ACEPTAR Y CONTINUAR")]
    [InlineData("ja-JP", "Privacy Settings", "Welcome!", "ACCEPT AND CONTINUE")]
    public void The_panel_speaks_the_systems_language_opens_its_links_and_keeps_the_switch(
        string language, string button, string header, string accept)
    {
        CultureInfo.CurrentUICulture = new(language);
        var player = Start(new(Virginia));
        var panel = PelkaGdprManager.Instance.customGdpr!;
        string[] links = [Settings.Text("Links:Terms"), Settings.Text("Links:Privacy")];
        PlaceButton();

        Assert.True(player.Tap(button).Wait(0.5f).Sees(header));
        player.TapAt(panel.descriptionText.Middle + new Vector2(0, 135));
        foreach (var link in links)
            player.TapAt(panel.descriptionText.PositionOfLink(link));
        Assert.False(player.Tap(panel.Switch).Tap(accept).Wait(0.5f).Sees(header));
        Assert.Equal(links, bench.Box.Opened);
        Assert.False(bench.Primary.DoNotSell);

        bench.Start();
        Assert.Equal(1, Preferences.GetInt("com.pelkagdpr.doNotSell"));
        Assert.True(bench.Primary.DoNotSell && PelkaGdprManager.Instance.customGdpr!.Switch.IsOn);
    }

    Player Start(RegionService web)
    {
        bench.Player.WithSetting("Endpoints:Geolocation", "https://where.example/");
        return bench.Start(prepare: () => Outside.Provide<IWeb>(() => web));
    }

    Button PlaceButton()
    {
        var holder = Scene.Root.Add(PrivacySettingsButton.Create());
        bench.Box.Step();
        return (Button)holder.Children[0];
    }

    /// <param name="answer">Null for a request that fails.</param>
    sealed class RegionService(string? answer) : IWeb
    {
        public bool IsReachable => true;
        public int Lookups { get; private set; }
        public TimeSpan Patience { get; private set; }

        public Task<WebReply> Get(string address, WebLimits limits)
        {
            (Lookups, Patience) = (Lookups + 1, limits.Time);
            var error = answer is null ? "The request timed out" : null;
            return Task.FromResult(new WebReply(error, Encoding.UTF8.GetBytes(answer ?? ""), new Dictionary<string, string>()));
        }

        public Task<WebReply> Download(string address, string path, WebLimits limits) => throw new NotSupportedException();
    }
}
