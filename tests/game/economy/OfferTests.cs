using LetrasViajeras.Services;
using PelkaStudio.PelkaLibs.GDPR;

namespace LetrasViajeras.Tests;

/// <summary>
/// What each offer of coins shows and what each press on it does, for every answer to the consent form, every consent service
/// and every store: no button is left that does nothing, and nothing that could be earned is out of reach.
/// </summary>
public sealed class OfferTests
{
    public enum Answer { Refused, Unanswered, Accepted }

    public static TheoryData<Answer, string, string> Circumstances()
    {
        var table = new TheoryData<Answer, string, string>();
        foreach (var answer in Enum.GetValues<Answer>())
        {
            foreach (var consent in (string[])["Healthy", "Fail", "Stall"])
            {
                foreach (var store in (string[])["Healthy", "Fail", "Stall", "Empty"])
                    table.Add(answer, consent, store);
            }
        }
        return table;
    }

    /// <summary>
    /// A player on a ninth level with the day's gift due and the quiz on, where consent is required. Ads may be asked for with
    /// an acceptance, and with no answer where the consent service fails, as ads that use no personal data.
    /// </summary>
    [Theory]
    [MemberData(nameof(Circumstances))]
    public void Every_offer_does_something_that_a_player_can_see(Answer answer, string consent, string store)
    {
        var adsAllowed = answer == Answer.Accepted || (answer == Answer.Unanswered && consent == "Fail");
        var game = Player.AtLevel(9).WithPreference("DR_LastDOY", 1).WithCoins(0).WithQuiz("1")
            .WithSetting("Consent:Required", true).WithService("Consent", consent).WithService("Store", store);
        if (answer != Answer.Unanswered)
            game.WithPreference("AdConsent", answer == Answer.Accepted ? 1 : 0);
        using var _ = game.Launch();

        // The form of the first start comes only from a service that answers, and is let go by.
        Assert.Equal(answer == Answer.Unanswered && consent == "Healthy", game.Sees("Tu privacidad"));
        if (game.Sees("Tu privacidad"))
            game.Back();

        // The day's gift opens whatever the service, within moments; its double only with ads.
        game.WaitUntil(() => game.DailyGift.IsOpen, "the daily gift", seconds: PelkaGdprManager.Patience + 5).OpenDailyGift();
        Assert.Equal(adsAllowed, game.Wait(2.5f).DailyGift.DoubleCollectButton.IsReachable);
        var gift = Scene.Find<DailyGiftController>()!.credittoadd;
        game.Tap(game.DailyGift.CollectButton).Wait(3);
        Assert.Equal(gift, game.Coins);

        // The video task asks for a video that can come, or is done for the player who will get none.
        game.OpenTasks();
        var videoRow = Sight.Visible<DailyTaskRow>().Last();
        Assert.Equal(Texts.Get(adsAllowed ? "task_video" : "task_no_video"), videoRow.Description);
        if (adsAllowed)
            game.Tap(videoRow.Play).WaitForAd().CloseAd().Wait(1);
        else
            game.Tap(videoRow.Collect).Wait(3).ClosePopUps();
        Assert.Equal(gift + (adsAllowed ? 0 : 25), game.Coins);

        // A price that the store has not given is not drawn as one, and a purchase that cannot be made says so.
        var coins = game.Coins;
        game.OpenShop();
        var pack = game.Shop.Packs[0];
        Assert.Equal(store == "Healthy", pack.PriceBg.PriceText.Text != Texts.Get("price_unknown"));
        game.Choose(pack).Wait(0.5f);
        Assert.True(store == "Healthy" ? game.Sees("Comprar sin cargo") : game.Sees(Texts.Get("notice_store_closed")));
        if (store == "Healthy")
            game.Tap("Cancelar");
        game.Wait(Notice.PassingSeconds + 1).Tap(game.Shop.Cross).Wait(1);
        Assert.Equal(adsAllowed, ShopController.instance.VideoPanel.IsOpen);
        if (adsAllowed)
            game.Tap("SÍ").WaitForAd().CloseAd().Wait(1).ClosePopUps();
        Assert.Equal(coins, game.Coins);

        // The privacy button shows wherever the player may answer, and a press opens the form or says why it cannot.
        var privacy = SettingsController.instance.SettingsPanel.Extras.Descendants().OfType<PillButton>().First();
        game.OpenSettings();
        Assert.Equal(!(answer == Answer.Unanswered && consent == "Fail"), privacy.IsReachable);
        if (privacy.IsReachable)
        {
            game.Tap(privacy).WaitUntil(() => game.Sees("Tu privacidad") || game.Sees(Texts.Get("notice_privacy_form")),
                "an answer to the privacy button", seconds: PelkaGdprManager.Patience + 1);
            Assert.Equal(consent == "Healthy", game.Sees("Tu privacidad"));
        }
        game.ClosePopUps();

        // The quiz's prize doubles only with ads, and the section gift likewise.
        coins = game.Coins;
        game.Tap("JUGAR").WaitUntil(() => game.SeesQuiz, "the quiz").Answer(correctly: true).Wait(3.7f);
        Assert.Equal(adsAllowed, game.Quiz.View.prizePanelController.rewardDoubleButton.Node.IsReachable);
        game.Press(game.Quiz.View.prizePanelController.rewardClaimButton).WaitUntil(() => !game.SeesQuiz, "the quiz's end");
        game.WaitForBoard().ClosePopUps().Solve().WaitForFinish().Wait(1.5f);
        Assert.Equal(adsAllowed, game.Sees($"{Texts.Get("collect")} 40"));
        game.MoveOn().Wait(3);
        Assert.True(game.Coins >= coins + 50 + 20, $"{game.Coins - coins} coins for the quiz and the section gift");
    }

    /// <summary>A video that was on offer and is gone at the press, or fails to show, leaves the press answered.</summary>
    [Theory]
    [InlineData("Empty", "notice_no_video")]
    [InlineData("FailToShow", "notice_video_failed")]
    public void A_video_that_cannot_come_is_said_so(string ads, string notice)
    {
        using var game = Player.AtLevel(5).WithService("PrimaryAds", ads).WithService("FallbackAds", ads).Launch().Wait(3);

        game.OpenTasks().Tap("VER").Wait(0.5f);

        Assert.Equal([Texts.Get(notice)], game.Notices);
        Assert.True(game.OpenTasks().Sees("0/1"));
    }
}
