using LetrasViajeras.Services;
using PelkaStudio.PelkaLibs.GDPR;

namespace LetrasViajeras.Tests;

/// <summary>
/// Every press that calls an outside service, with that service healthy, failing and stalling: within a second the press has
/// been answered by a switched-off button or by what the service shows, and it ends in what the service did or in one notice
/// that says it could not, standing over no button, with its button live again. The purchase, the videos and the review are in
/// <see cref="OfferTests"/> and the settings' own tests.
/// </summary>
public sealed class OutsideCallTests : IDisposable
{
    readonly string cloud = Directory.CreateTempSubdirectory("letras-cloud-").FullName;

    public void Dispose() => Directory.Delete(cloud, recursive: true);

    public static TheoryData<string, string, string> Calls => new()
    {
        { "settings sign-in", "CloudAuth", "Healthy" },
        { "settings sign-in", "CloudAuth", "Fail" },
        { "settings sign-in", "CloudAuth", "Stall" },
        { "settings sign-in", "Social", "Fail" },
        { "settings sign-in", "Social", "Stall" },
        { "panel sign-in", "CloudAuth", "Healthy" },
        { "panel sign-in", "CloudAuth", "Fail" },
        { "panel sign-in", "CloudAuth", "Stall" },
        { "panel sign-in", "CloudDatabase", "Fail" },
        { "panel sign-in", "CloudDatabase", "Stall" },
        { "invitation", "Social", "Healthy" },
        { "invitation", "Social", "Fail" },
        { "invitation", "Social", "Stall" },
        { "invitation with a login", "Social", "Healthy" },
        { "invitation with a login", "Social", "Stall" },
        { "privacy form", "Consent", "Healthy" },
        { "privacy form", "Consent", "Fail" },
        { "privacy form", "Consent", "Stall" },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void A_press_is_answered_at_once_and_ends_in_what_happened(string call, string service, string health)
    {
        var game = Player.AtLevel(8).WithRemoteConfig("FacebookEnabled", true).WithSetting("Cloud:Folder", cloud)
            .WithSetting("Consent:Required", true).WithPreference("AdConsent", 1).WithService(service, health);
        if (call == "invitation")
            game.WithPreference("LocalSocialProfile", "Viajero");
        using var _ = game.Launch().Wait(PelkaGdprManager.Patience + 1).ClosePopUps();
        var (notices, covered) = (new HashSet<Notice>(), new HashSet<string>());
        Scene.Root.Run(Collect());
        var (button, dialogs, notice, patience) = Press(game, call);
        var dialog = dialogs[0];
        var healthy = health == "Healthy";

        // The service's own dialog comes at once when it can; otherwise the button is switched off, or the failure said.
        game.Wait(0.9f);
        Assert.True(game.Sees(dialog) || notices.Count > 0 || !button.Pressable, "an answer within a second");
        Assert.True(!healthy || game.Sees(dialog), "the service's dialog");
        foreach (var choice in dialogs.Where(game.Sees))
            game.Tap(choice).Wait(0.5f);

        // Pressing again while it waits makes no second wait, and so no second notice.
        if (health == "Stall" && button.IsReachable)
            game.Tap(button).Wait(0.5f).Tap(button);
        game.Wait(patience + 1);
        // A sign-in that got through ends once its record is on the cloud's disk, which the frames do not wait for.
        game.Box.WaitForBackground(() => !FirebaseDatabaseController.instance.IsSigningIn);

        Assert.Equal(healthy ? [] : [Texts.Get(notice)], notices.Select(shown => shown.Text));
        Assert.Empty(covered);
        game.ClosePopUps();
        Assert.True(button.Pressable, "the button is live again");
        if (call.EndsWith("sign-in", StringComparison.Ordinal))
        {
            var records = Path.Combine(cloud, "users");
            Assert.Equal(healthy, FirebaseDatabaseController.instance.firebaseUser is not null);
            Assert.Equal(healthy ? "CERRAR SESIÓN" : "CONECTAR", FacebookController.instance.FacebookLoginButtonOnSettingsScreen.Caption.Text);
            Assert.Equal(healthy, Directory.Exists(records) && Directory.GetFiles(records).Length > 0);
        }
        if (call.StartsWith("invitation", StringComparison.Ordinal))
            Assert.Equal(healthy, FacebookController.instance.FacebookInvitePanel.CollectButton.Active);

        IEnumerator<Wait> Collect()
        {
            while (true)
            {
                notices.UnionWith(Scene.Overlay.OfType<Notice>());
                covered.UnionWith(game.UnderNotices);
                yield return Wait.Frame;
            }
        }
    }

    /// <returns>The button pressed, the choices of the service's dialogs in turn, the notice of a failure, and the wait.</returns>
    static (Button Button, string[] Dialogs, string Notice, float Patience) Press(Player game, string call)
    {
        switch (call)
        {
            case "settings sign-in":
                var login = FacebookController.instance.FacebookLoginButtonOnSettingsScreen;
                game.OpenSettings().Tap(login);
                return (login, ["Entrar como Viajero"], "notice_cloud_failed", FirebaseDatabaseController.SignInPatience);
            case "panel sign-in":
                var panel = FirebaseDatabaseController.instance.FacebookSavePanel;
                game.Tap(GameManager.instance.WellcomeScreen.FacebookConnectButtonOnMainmenu).Wait(0.6f).Tap(panel.ConnectButton);
                return (panel.ConnectButton, ["Entrar como Viajero"], "notice_cloud_failed", FirebaseDatabaseController.SignInPatience);
            case "invitation" or "invitation with a login":
                var invite = FacebookController.instance.FacebookInvitePanel;
                game.Tap(GameManager.instance.WellcomeScreen.InviteButton).Wait(0.6f).Tap(invite.FacebookInviteButton);
                return (invite.FacebookInviteButton, call == "invitation" ? ["Copiar invitación"] : ["Entrar como Viajero", "Copiar invitación"],
                    "notice_invite_failed", Awaited.Patience);
            default:
                var privacy = SettingsController.instance.SettingsPanel.Extras.Descendants().OfType<PillButton>().First();
                game.OpenSettings().Tap(privacy);
                return (privacy, ["Aceptar"], "notice_privacy_form", PelkaGdprManager.Patience);
        }
    }
}
