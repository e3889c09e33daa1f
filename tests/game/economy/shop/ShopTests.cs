/*
 * Buys products, runs into stores that fail or stall, and walks through the panels reached from
 * the shop, checking coins, free uses, prices and notices. Each test builds a Player with its
 * level, coins, settings and services, launches it and then acts through the screen. Coins reach
 * the balance before the counter has finished climbing, so tests read the balance for what was
 * granted and the shown text for the animation. Restart and Crash show what was stored, and after
 * either the shop is read afresh through the player.
 */
using LetrasViajeras.Services;
using static LetrasViajeras.Game.GameManager;

namespace LetrasViajeras.Tests;

/// <summary>The shop, its purchases, and the panels around it.</summary>
public sealed class ShopTests
{
    /// <summary>
    /// Read from the preferences at each use, so a value kept in a local is a snapshot from before
    /// a purchase. Bundles add the same number to all three.
    /// </summary>
    static int[] FreeUses =>
        [Preferences.GetInt("FreeRandomHintCount"), Preferences.GetInt("FreePickUpHintCount"), Preferences.GetInt("FreeMultiHintCount")];

    [Fact]
    public void Each_of_the_ten_products_grants_what_its_card_shows_and_a_quit_in_mid_flight_loses_nothing()
    {
        using var game = Player.AtLevel(20).WithCoins(0).Play().OpenShop();
        // Packs first and then bundles, in the order of the grants below, since the two are paired
        // by position.
        Node[] offers = [.. game.Shop.Packs, .. game.Shop.Bundles];
        (int Coins, int Uses)[] grants =
            [(240, 0), (800, 0), (1400, 0), (3200, 0), (7200, 0), (20000, 0), (500, 2), (240, 1), (2000, 5), (16000, 20)];
        Assert.Equal(["", "10", "16", "32", "49", "65"], game.Shop.Packs.Select(pack => string.Concat(pack.InfoText.Text.Where(char.IsDigit))));

        foreach (var (offer, grant) in offers.Zip(grants))
        {
            // Grants pile up over the loop, so each purchase is measured against the state just
            // before it.
            var (coins, uses) = (game.Coins, FreeUses);
            var card = offer.Descendants().OfType<Label>().Select(label => label.Text.TrimStart('x')).ToList();
            // The card writes thousands in the device's culture, so the expected number is
            // formatted the same way.
            Assert.Contains(grant.Coins.ToString("N0", Device.Culture), card);
            Assert.Contains(card, text => text.EndsWith('€'));

            game.Buy(offer);

            // Checked without a wait: the balance has the coins while they are still flying.
            Assert.Equal(coins + grant.Coins, game.Coins);
            Assert.Equal(uses.Select(count => count + grant.Uses), FreeUses);
        }

        // The ten grants add up to 51580: 32840 from the packs and 18740 from the bundles. The
        // restart follows the last purchase at once, so coins still in flight must already be
        // stored.
        Assert.Equal(51580, game.Restart().Coins);
        // The bundles grant 2 + 1 + 5 + 20 = 28 uses of each kind; the second and third kinds
        // began with two.
        Assert.Equal([28, 30, 30], FreeUses);
        // The key holds the day of the year; 71 is 12 March in a year that is not a leap year.
        Assert.All(["StarterBundleDate", "DailyBundleDate", "WeeklyBundleDate"], key => Assert.Equal(71, Preferences.GetInt(key)));
        Assert.False(game.OpenShop().Shop.StarterBundle.IsVisible);
    }

    /// <summary>
    /// The starter offer is sold once: the day that hides it goes to the disk with the coins and uses it brought, even while
    /// a date server keeps its answer, so that a cut or a quit before the answer never offers it again.
    /// </summary>
    [Fact]
    public void A_bundle_keeps_its_day_with_its_grant_while_the_date_server_stalls()
    {
        using var server = new LoopbackServer(_ => WebAnswer.Stall);
        using var game = Player.AtLevel(20).WithCoins(0).WithSetting("Endpoints:Date", server.Address).Launch();
        // Today becomes known although the server keeps its answer, and the purchase needs to come
        // after that.
        game.Box.WaitForBackground(() => TimerController.instance.Today is not null);
        var uses = FreeUses;

        // The crash follows the purchase with no wait, so only what was written at once survives.
        game.OpenShop().Buy(game.Shop.StarterBundle).Box.Crash();

        // The launch stands first in the tuple because it is evaluated first: the day is then read
        // from what the new run loaded.
        Assert.Equal((500, 71), (game.Launch().Coins, Preferences.GetInt(Offers.StarterDayKey)));
        Assert.Equal(uses.Select(count => count + 2), FreeUses);
        Assert.False(game.OpenShop().Shop.StarterBundle.IsVisible);
    }

    /// <summary>
    /// A bundle is bought on the day that the daily features take as today, which only moves forward: a date server's answer
    /// on an earlier day, or years ahead, at the start or at the purchase, is not the purchase's day. The day is kept with
    /// its year, so that the same date a year later is another day.
    /// </summary>
    [Theory]
    [InlineData("Wed, 12 Mar 2025 10:00:00 GMT")]
    [InlineData("Sat, 01 Jan 2000 10:00:00 GMT")]
    [InlineData("Tue, 01 Jan 2036 10:00:00 GMT")]
    [InlineData("not a date")]
    public void A_bundle_is_bought_on_today_and_its_year_whatever_the_date_server_answers(string answer)
    {
        using var game = Player.AtLevel(20);
        // Taken from the sandbox's clock, which the answers under test must not override.
        var today = game.Box.Time.Now;
        // Today is recorded as already seen, so an answer with an earlier day would mean going
        // backwards.
        game.WithPreference("LatestDaySeen", DateOnly.FromDateTime(today).DayNumber)
            .WithSetting("Endpoints:Date", "https://date.example/").With<IWeb>(() => new DateServer(answer)).Launch();

        game.OpenShop().Buy(game.Shop.StarterBundle).Buy(game.Shop.DailyBundle).Buy(game.Shop.WeeklyBundle).Wait(1);

        Assert.All(["Starter", "Daily", "Weekly"], bundle =>
            Assert.Equal((today.DayOfYear, today.Year), (Preferences.GetInt($"{bundle}BundleDate"), Preferences.GetInt($"{bundle}BundleYear"))));
    }

    /// <summary>Answers every request at once with that "Date" header.</summary>
    sealed class DateServer(string date) : IWeb
    {
        public bool IsReachable => true;

        /// <summary>
        /// Replies with a finished task, so the answer is there as soon as it is asked for. The
        /// header is found in any letter case.
        /// </summary>
        public Task<WebReply> Get(string address, WebLimits limits) => Task.FromResult(
            new WebReply(null, [], new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { ["Date"] = date }) { Status = 200 });

        public Task<WebReply> Download(string address, string path, WebLimits limits) => throw new NotSupportedException();
    }

    [Fact]
    public void The_counter_climbs_as_the_coins_land_and_ends_on_the_balance()
    {
        using var game = Player.AtLevel(20).WithCoins(200).Launch().OpenShop();

        // The counter still shows the old balance right after the purchase, while the 800 coins
        // are on their way.
        Assert.Equal("200", game.Buy(game.Shop.Packs[1]).CoinsShown);
        // Halfway from 200 to 1000. The starter bundle then adds 500, which makes the 1.500 below.
        game.WaitUntil(() => game.CoinsShown == "600", "half of the coins");
        Assert.Equal("1.500", game.Buy(game.Shop.StarterBundle).Wait(2).CoinsShown);
    }

    [Fact]
    public void A_cancelled_purchase_and_an_unknown_product_grant_nothing()
    {
        using var game = Player.AtLevel(20).WithCoins(200).Launch().OpenShop();

        Assert.True(game.Choose(game.Shop.Packs[0]).Sees("no se te cobrará"));
        // The dialog is left in both ways, by its button and by the back key.
        game.Tap("Cancelar").Choose(game.Shop.Packs[0]).Back();
        // There are six packs, so this number belongs to none of them.
        IAPManager.instance.BuyCoin(7);
        // Product ids are matched by case, so the capitals turn a real id into an unknown one. It
        // is still reported as complete, but grants nothing.
        var id = IAPManager.COIN_PACK1.ToUpperInvariant();
        Assert.Equal(PurchaseState.Complete, IAPManager.instance.ProcessPurchase(new(id, id, true, "", 1)));

        // Two seconds give a wrong grant or a leftover dialog time to appear.
        Assert.False(game.Wait(2).Sees("no se te cobrará"));
        Assert.Equal((200, Screens.ShopPanel), (game.Coins, game.Screen));
    }

    /// <summary>
    /// Without prices the shop counts as closed. With prices the purchase itself may still fail, as
    /// under FailToShow, while the failure of StoreServices alone does not stop the 240 coins.
    /// </summary>
    [Theory]
    [InlineData("Store", "Fail", false, 0, "notice_store_closed")]
    [InlineData("Store", "Stall", false, 0, "notice_store_closed")]
    [InlineData("Store", "Empty", false, 0, "notice_store_closed")]
    [InlineData("Store", "FailToShow", true, 0, "notice_purchase_failed")]
    [InlineData("StoreServices", "Fail", true, 240, null)]
    public void A_store_in_trouble_shows_only_what_it_knows_and_says_why_nothing_was_bought(
        string service, string health, bool hasPrices, int granted, string? notice)
    {
        using var game = Player.AtLevel(20).WithCoins(0).WithService(service, health).Launch().OpenShop();

        Assert.Equal((hasPrices, hasPrices), (game.Sees("€"), game.Shop.Packs[1].InfoText.Text != ""));
        // Each pack shows the placeholder exactly when the prices are missing.
        Assert.All(game.Shop.Packs, pack => Assert.Equal(!hasPrices, pack.PriceBg.PriceText.Text == Texts.Get("price_unknown")));
        // Without prices, the press must not open the purchase dialog.
        Assert.Equal(hasPrices, game.Choose(game.Shop.Packs[0]).Sees("Comprar sin cargo"));
        if (hasPrices)
            game.Tap("Comprar sin cargo");
        Assert.Equal(notice is null ? [] : [Texts.Get(notice)], game.Wait(0.5f).Notices);
        Assert.Equal(granted, game.Wait(2).Coins);
    }

    /// <summary>
    /// Where the late answer finds the player.
    /// </summary>
    public enum Answered { InTheShop, OnTheBoard, AfterThePatience, AtTheNextStart }

    /// <summary>
    /// A store that stops answering once the player has confirmed: every offer shows the wait from the press, a second press
    /// buys nothing, the player may leave, and the answer, whenever and wherever it comes, pays once and gives the offers back.
    /// </summary>
    [Theory]
    [InlineData(Answered.InTheShop)]
    [InlineData(Answered.OnTheBoard)]
    [InlineData(Answered.AfterThePatience)]
    [InlineData(Answered.AtTheNextStart)]
    public void A_purchase_that_the_store_keeps_waiting_shows_it_waits_and_pays_once_when_it_is_answered(Answered answered)
    {
        using var game = Player.AtLevel(20).WithCoins(0).Launch().OpenShop();
        // Leaves out bundles that are not on offer, and is called again after the restart because
        // the shop has then been built anew.
        Button[] Offers() => [.. game.Shop.Packs, .. game.Shop.Bundles.Where(bundle => bundle.Active)];
        var (offers, pack, store) = (Offers(), game.Shop.Packs[1], (LocalStore)Outside.Get<IStore>());
        // Stalls only now, so that the prices are loaded and the offers can be pressed.
        store.Health = Health.Stall;

        game.Buy(pack).Wait(1);
        Assert.All(offers, offer => Assert.False(offer.Pressable));
        Assert.Equal(Texts.Get("price_waiting"), pack.PriceBg.PriceText.Text);
        // Taps by position, as a finger would, on the waiting pack and on another one; neither may
        // open the dialog.
        game.TapAt(pack.Middle).TapAt(game.Shop.Packs[0].Middle).Wait(0.5f);
        Assert.False(game.Sees("Comprar sin cargo"));

        if (answered == Answered.AfterThePatience)
        {
            // Once the patience runs out the offers come back, although the purchase is still open
            // and will be paid later.
            game.Wait(IAPManager.PaymentPatience);
            Assert.Equal([Texts.Get("notice_purchase_pending")], game.Notices);
            Assert.All(offers, offer => Assert.True(offer.Pressable));
        }
        if (answered is Answered.OnTheBoard or Answered.AtTheNextStart)
            game.Tap(game.Shop.Cross).Wait(1).ClosePopUps().Play();
        // In this case the restart takes the place of the store's recovery.
        if (answered == Answered.AtTheNextStart)
            game.Restart();
        else
            store.Health = Health.Healthy;

        // The wait after the first coins gives a second payment time to show; exactly 800 then
        // means that the pack was paid once.
        game.WaitUntil(() => game.Coins > 0, "the late answer").Wait(3);
        Assert.Equal(800, game.Coins);
        // Another start must not pay the same purchase again.
        Assert.Equal(800, game.Restart().Coins);
        game.OpenShop();
        Assert.All(Offers(), offer => Assert.True(offer.Pressable));
        Assert.NotEqual(Texts.Get("price_waiting"), game.Shop.Packs[1].PriceBg.PriceText.Text);
    }

    [Fact]
    public void A_booster_that_cannot_be_paid_leads_to_the_shop_and_then_to_videos_that_pay_when_watched()
    {
        using var game = Player.AtLevel(20).WithCoins(0).Play();

        Assert.Equal(Screens.ShopPanel, game.Tap("bulb").Screen);
        // Leaving the shop without coins brings the offer of a video. One is watched and the next
        // one closed, and 20 coins are the total for both.
        game.Back().Wait(1).Tap("SÍ").WatchVideo().Tap("¿OTRA VEZ?").CloseAd().Wait(3);

        Assert.Equal(20, game.Coins);
        Assert.Single(game.Box.Events, "ce_rewarded_shop_close");
        Assert.Equal(Screens.Gameplayscreen, game.Back().Screen);
    }

    [Fact]
    public void No_video_is_offered_when_there_is_none_or_the_player_has_moved_on()
    {
        using var game = Player.AtLevel(20).Play().OpenShop();

        // The second press leaves the board before the offer has come, and it must not follow the
        // player to the welcome screen.
        Assert.Equal(Screens.WelcomeScreen, game.Back().Back().Wait(1).Screen);

        // Both ad services are emptied, since one of them alone could still supply a video.
        game.WithService("PrimaryAds", "Empty").WithService("FallbackAds", "Empty").Restart().OpenShop();
        Assert.Equal(Screens.WelcomeScreen, game.Back().Wait(1).Screen);
    }

    [Fact]
    public void Ads_are_explained_once_on_a_panel_that_ignores_the_back_key()
    {
        // The preference is removed so that the panel counts as not yet shown.
        using var game = Player.AtLevel(13).WithoutPreference("isFirstTimeNoAdsPanel").Play().Solve().WaitForFinish();

        game.Tap("SIGUIENTE").CloseAd().Wait(1);

        // The back key leaves the panel standing; its own button leads on to the board.
        Assert.Equal(Screens.DontLikeAdsPanel, game.Back().Screen);
        Assert.Equal(Screens.Gameplayscreen, game.Tap("¡ENTENDIDO!").Screen);
    }
}
