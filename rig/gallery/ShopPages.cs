/*
 * Walks through the shop, the settings and the rating panel by tapping what a player would tap.
 * Services, settings and remote values are changed before a Restart, so that the new run starts
 * with them. Panels must be fetched again after it.
 */
namespace LetrasViajeras.Rig;

/// <summary>The shop and its panels, the settings and the rate-us panel.</summary>
static class ShopPages
{
    [GalleryPage]
    static void Shop(Gallery gallery)
    {
        using var game = Player.AtLevel(20).Play().OpenShop();
        gallery.Shoot("shop");
        game.Choose(game.Shop.SuperBundle);
        gallery.Shoot("shop-store-dialog");
        game.Tap("Comprar sin cargo").Wait(0.6f);
        gallery.Shoot("shop-bundle-bought");
        // Leaving the shop is what brings up the offer of a video.
        game.Wait(2).Back().Wait(1);
        gallery.Shoot("shop-watch");
        // WatchVideo waits for the video to appear and then to end; closing it by its button would
        // forfeit the reward.
        game.Tap("SÍ").WatchVideo().Wait(1.5f);
        gallery.Shoot("shop-watch-again");
        game.Back().Wait(1);
        ShopController.instance.OpenDontLikeAdsPanel();
        game.Wait(1);
        gallery.Shoot("shop-dont-like-ads");
        // The stalled store delivers no prices, which shows the shop's state without them.
        game.WithService("Store", "Stall").Restart().OpenShop();
        gallery.Shoot("shop-no-prices");
    }

    [GalleryPage]
    static void ShopSettings(Gallery gallery)
    {
        using var game = Player.AtLevel(20).Launch().OpenSettings();
        gallery.Shoot("settings");
        // Consent is now required, so the form comes up after the restart and must be accepted
        // before the settings can be reached.
        game.WithSetting("Consent:Required", true).WithRemoteConfig("FacebookEnabled", true).Restart().Tap("Aceptar").OpenSettings();
        var view = SettingsController.instance.SettingsPanel;
        game.Drag(view.musicSlider.Middle, Vector2.Zero).Tap(view.NotificatonImage);
        gallery.Shoot("settings-every-button");
        game.Tap("cart").Wait(0.5f).Back().Wait(1);
        gallery.Shoot("shop-watch-or-invite");
    }

    [GalleryPage]
    static void ShopRating(Gallery gallery)
    {
        // Stops at Solve, because WaitForFinish closes whatever opens over the screen and could
        // take the rating panel with it.
        using var game = Player.AtLevel(4).WithoutPreference(GameDataController.DontAskToRateKey).Play().Solve();
        // Stars are counted from 0, so this gives four.
        game.Tap(RateController.instance.RatePanel.Stars[3]).Wait(1);
        gallery.Shoot("rate-us");
        game.Tap("ENVIAR").Wait(1);
        gallery.Shoot("rate-us-review");
        game.Back().Wait(1);
        gallery.Shoot("rate-us-closed");
    }
}
