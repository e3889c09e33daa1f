/*
 * Lays out the shop's offers in one scrolling column, while ShopController fills in their prices,
 * ties their clicks to the store and decides whether the starter bundle shows.
 */
namespace LetrasViajeras.Game;

/// <summary>The shop: a list of packs and bundles, between the coin counter and the banner.</summary>
sealed class ShopView : Panel
{
    public const float RowWidth = 920;

    const float Gap = 22;

    /// <summary>
    /// The controller numbers packs the same way, index plus one, when it asks the store for a
    /// price or a purchase.
    /// </summary>
    public readonly PackCard[] Packs = [.. Enumerable.Range(1, 6).Select(number => new PackCard(number))];
    public readonly BundleCard StarterBundle = new(Texts.Get("starter_bundle"), Theme.Accent);
    public readonly BundleCard DailyBundle = new(Texts.Get("daily_bundle"), Theme.Blue);
    public readonly BundleCard WeeklyBundle = new(Texts.Get("weekly_bundle"), Theme.Navy);
    public readonly BundleCard SuperBundle = new(Texts.Get("super_bundle"), Theme.Accent);
    public readonly BundleCard[] Bundles;

    /// <summary>Hidden: nothing on sale can be restored.</summary>
    public readonly Button RestoreButton = Buttons.Secondary(Texts.Get("restore_purchases"), 36).Sized(560, 96).Hidden();
    public readonly ScrollView Scroll;

    public ShopView() : base(Texts.Get("shop_title"), height: 1480)
    {
        // The order here decides what is sold: index 2 is bundle 3 to the store and is filled from
        // the third of Offers.Bundles, wherever the column places it.
        Bundles = [StarterBundle, DailyBundle, WeeklyBundle, SuperBundle];
        Scroll = new(new Column(Gap, padding: 12)
        {
            StarterBundle,
            new Row(Gap).With(Packs[..3]),
            new Row(Gap).With(Packs[3..]),
            DailyBundle,
            WeeklyBundle,
            SuperBundle,
            RestoreButton,
        });
        Body.Sized(RowWidth + 70, Body.Height).At(0, -24).With(Scroll.Filling(0, 36, 0, 78));
    }
}
