namespace LetrasViajeras.Game;

// A purchase in the store's hands. From the press until the store's answer the shop shows that it waits and starts no other
// purchase; a store that stays silent is given up after a while, so that the shop is never left switched off, and its answer
// still pays whenever it comes, in this run or, through the store, in a later one.
sealed partial class IAPManager
{
    /// <summary>
    /// How long the shop waits for a payment, on the game's clock, counted while the store's own window is not over the game:
    /// a player may take their time to confirm, and a payment may take longer than a sign-in.
    /// </summary>
    public const float PaymentPatience = 30;

    Routine? patience;

    /// <summary>The product whose purchase the shop is waiting for; null while none is.</summary>
    public string? AwaitedProduct { get; private set; }

    /// <summary>The wait began or ended.</summary>
    public event Action? AwaitedChanged;

    /// <summary>A window of the store, or any other that holds the game's input, is over the game.</summary>
    static bool StoreWindowShows => Scene.Overlay.Any(node => node is IModal && node.Active);

    /// <param name="coinGroup">1 to 6.</param>
    public static string CoinGroupId(int coinGroup) => CoinPacks[coinGroup - 1];

    /// <param name="bundleNo">1 starter, 2 daily, 3 weekly, 4 super.</param>
    public static string BundleId(int bundleNo) => Bundles[bundleNo - 1];

    void BeginWait(string productId)
    {
        AwaitedProduct = productId;
        patience = Run(GiveUpInTime());
        AwaitedChanged?.Invoke();
    }

    /// <summary>An answer for another product, such as one held from before, leaves the wait as it is.</summary>
    void EndWait(StoreProduct answered)
    {
        if (AwaitedProduct != answered.Id)
            return;
        patience?.Stop();
        (patience, AwaitedProduct) = (null, null);
        AwaitedChanged?.Invoke();
    }

    IEnumerator<Wait> GiveUpInTime()
    {
        for (var waited = 0f; waited < PaymentPatience; waited += StoreWindowShows ? 0 : Clock.Delta)
            yield return Wait.Frame;
        Log.Error($"The store gave no answer in time for '{AwaitedProduct}'; it pays when it answers");
        (patience, AwaitedProduct) = (null, null);
        AwaitedChanged?.Invoke();
        Notice.Pass(Texts.Get("notice_purchase_pending"));
    }
}
