/*
 * Drives a game to its ads and privacy screens and saves a picture at chosen moments. Gallery.Fill
 * finds both pages by their attribute and turns them into Action<Gallery> delegates, so they must
 * stay static and take only a Gallery. Shoot draws the frame as it stands, so the steps and waits
 * before a call decide what the picture holds.
 */
using PelkaStudio.PelkaLibs.GDPR;

namespace LetrasViajeras.Rig;

/// <summary>The sample ads and the privacy screens.</summary>
static class AdPages
{
    [GalleryPage]
    static void Ads(Gallery gallery)
    {
        using var game = Player.AtLevel(8).Play().Solve().WaitForFinish().Tap("SIGUIENTE").WaitForAd();
        gallery.Shoot("ad-interstitial");
        // AudioLogo is looked up again at each poll and must be on screen by then, since a null
        // would throw inside the condition.
        game.CloseAd().WaitForBoard().ClosePopUps().WaitUntil(() => game.AudioLogo!.Corner.Active);
        gallery.Shoot("ad-audio-logo");
        AdsController.ShowRewarded();
        game.Wait(2.2f);
        gallery.Shoot("ad-video");
    }

    [GalleryPage]
    static void Consent(Gallery gallery)
    {
        using var game = Player.AtLevel(20).WithSetting("Consent:Required", true).Launch();
        gallery.Shoot("consent-form");
        // The form stands in the way of the game, so it is accepted before any other pop-up is
        // closed.
        game.Tap("Aceptar").ClosePopUps();

        var panel = PelkaGdprManager.Instance.customGdpr!;
        PelkaGdprManager.OpenCustomGdpr();
        game.Wait(0.5f);
        foreach (var language in ConsentTexts.Languages)
        {
            // LocalizeTexts takes no argument and reads this field, so the language must be set
            // first.
            panel.language = language;
            panel.LocalizeTexts();
            gallery.Shoot($"consent-do-not-sell-{language}");
        }
    }
}
