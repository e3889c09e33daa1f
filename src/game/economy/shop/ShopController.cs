using static LetrasViajeras.Game.GameManager;

namespace LetrasViajeras.Game;

/// <summary>The coin shop, and the rewards that fly to its button.</summary>
sealed partial class ShopController : Controller<ShopController>
{
    public readonly CoinButton ShopButton = Layers.Wallet.Add(new CoinButton());
    public readonly ShopView ShopPanel = Layers.Panels.Add(new ShopView());

    Screens currentScreen;

    /// <summary>How long a bundle that has been greyed out stays so.</summary>
    public double RemainingTimeinSecondsForDailyBundle { get; set; }
    public double RemainingTimeinSecondsForWeeklyBundle { get; set; }

    static GameManager Shell => GameManager.instance;
    static IAPManager Store => IAPManager.instance;
    static bool AnyPanelShows => Layers.Panels.Any(panel => panel.Active);

    public void OpenShopPanel()
    {
        if (AnyPanelShows)
            return;
        SoundManager.instance.PlaySoundFx("pop");
        ShopPanel.Scroll.Level = 1;
        SoundManager.instance.PlayButtonClick();
        currentScreen = Shell.Cover(Screens.ShopPanel);
        FillOffers();
        ShopPanel.StarterBundle.Active = !Preferences.HasKey(Offers.StarterDayKey);
        ShopPanel.ShowAtOnce(true);
    }

    public void CloseShopPanel()
    {
        if (!ShopPanel.IsOpen)
            return;
        CloseShopPanelWhitoutWatchPanel();
        SoundManager.instance.PlayButtonClick();
        ShopPanel.Scroll.Level = 1;
        After(0.2f, () =>
        {
            // The offer does not follow a player who has gone on to something else.
            if (Shell.ActiveScreen == currentScreen && !AnyPanelShows)
                OpenVideoPanel();
        });
    }

    public void CloseShopPanelWhitoutWatchPanel()
    {
        Shell.Uncover(Screens.ShopPanel, currentScreen);
        ShopPanel.ShowAtOnce(false);
    }

    public void RestorePurchase()
    {
        Store.RestorePurchases();
        CloseShopPanel();
    }

    protected override void OnRegistered()
    {
        ShopButton.Clicked += OpenShopPanel;
        ShopPanel.Cross.Clicked += CloseShopPanel;
        ShopPanel.RestoreButton.Clicked += RestorePurchase;
        foreach (var (i, pack) in ShopPanel.Packs.Index())
            pack.Clicked += () => Store.BuyCoin(i + 1);
        foreach (var (i, bundle) in ShopPanel.Bundles.Index())
            bundle.Clicked += () => Store.BuyBundle(i + 1);
        BindAdPanels();
    }

    // The store's component comes after this one.
    protected override void OnStart() => Store.AwaitedChanged += FillOffers;

    protected override void OnFrame()
    {
        // The counter stays in sight above the panels, but opens the shop only from a screen that no panel covers.
        ShopButton.TakesPointer = !AnyPanelShows;
        if (Shell.ActiveScreen != Screens.ShopPanel)
            return;
        ShopPanel.DailyBundle.ShowTimeLeft(RemainingTimeinSecondsForDailyBundle -= Clock.Delta, @"hh\:mm\:ss");
        ShopPanel.WeeklyBundle.ShowTimeLeft(RemainingTimeinSecondsForWeeklyBundle -= Clock.Delta, @"dd\:hh\:mm\:ss");
    }

    void FillOffers()
    {
        var coins = Offers.PackCoins;
        foreach (var (i, pack) in ShopPanel.Packs.Index())
        {
            // Without prices this is not a number, and nothing is claimed.
            var more = CoinsPerPrice(i) / CoinsPerPrice(0) - 1;
            pack.Show(coins[i], Store.CoinGroupPrice(i + 1).Text, i > 0 && float.IsFinite(more) ? $"{more:P0} {Texts.Get("more")}" : "");
        }
        foreach (var (i, bundle) in Offers.Bundles.Index())
            ShopPanel.Bundles[i].Show(bundle, Store.BundlePrice(i + 1).Text);

        // While a purchase waits for the store, its offer says so in its own colours, and the others are switched off.
        var awaited = Store.AwaitedProduct;
        foreach (var (i, pack) in ShopPanel.Packs.Index())
            ShowWait(pack, pack.PriceBg, IAPManager.CoinGroupId(i + 1));
        foreach (var (i, bundle) in ShopPanel.Bundles.Index())
            ShowWait(bundle, bundle.PriceBg, IAPManager.BundleId(i + 1));

        void ShowWait(Button offer, PriceTag price, string id)
        {
            (offer.Interactable, offer.Clickable) = (awaited is null || id == awaited, id != awaited);
            if (id == awaited)
                price.ShowWaiting();
        }

        float CoinsPerPrice(int pack) => coins[pack] / Store.CoinGroupPrice(pack + 1).Amount;
    }
}
