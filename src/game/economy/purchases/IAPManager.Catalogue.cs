namespace LetrasViajeras.Game;

// The ten products and their prices.
sealed partial class IAPManager
{
    public const string COIN_PACK1 = Prefix + "coinpack1";
    public const string COIN_PACK2 = Prefix + "coinpack2";
    public const string COIN_PACK3 = Prefix + "coinpack3";
    public const string COIN_PACK4 = Prefix + "coinpack4";
    public const string COIN_PACK5 = Prefix + "coinpack5";
    public const string COIN_PACK6 = Prefix + "coinpack6";
    public const string STARTER_BUNDLE = Prefix + "starterbundle";
    public const string DAILY_BUNDLE = Prefix + "dailybundle";
    public const string WEEKLY_BUNDLE = Prefix + "weeklybundle";
    public const string SUPER_BUNDLE = Prefix + "superbundle";

    const string Prefix = "com.fenwaldrook.quillmerobastacio.";

    static readonly string[] CoinPacks = [COIN_PACK1, COIN_PACK2, COIN_PACK3, COIN_PACK4, COIN_PACK5, COIN_PACK6];
    static readonly string[] Bundles = [STARTER_BUNDLE, DAILY_BUNDLE, WEEKLY_BUNDLE, SUPER_BUNDLE];
    static readonly string[] StoreNames = ["AppleAppStore", "GooglePlay"];

    readonly Dictionary<string, Price> prices = [];

    static List<CatalogueEntry> Entries =>
        [.. CoinPacks.Concat(Bundles).Select(id => new CatalogueEntry(id, IsConsumable: true, StoreNames.ToDictionary(name => name, _ => id)))];

    /// <param name="coinGroup">1 to 6.</param>
    public Price CoinGroupPrice(int coinGroup) => prices.GetValueOrDefault(CoinPacks[coinGroup - 1]);

    /// <param name="bundleNo">1 starter, 2 daily, 3 weekly, 4 super.</param>
    public Price BundlePrice(int bundleNo) => prices.GetValueOrDefault(Bundles[bundleNo - 1]);

    /// <summary>A product that cannot be bought has no price to show.</summary>
    public void GetProductInfo()
    {
        foreach (var product in m_StoreController?.Products ?? [])
        {
            if (product.IsAvailable)
                prices[product.StoreId] = new(product.PriceText, (float)product.Price);
        }
    }

    /// <summary>A price as the store writes it and as a number; null and 0 until the store has reported it.</summary>
    public readonly record struct Price(string? Text, float Amount);
}
