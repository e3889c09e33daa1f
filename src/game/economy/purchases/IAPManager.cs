/*
 * Connects the shop to the store. OnStart starts the store's services and then
 * InitializePurchasing, which passes the catalogue and this object as listener; OnInitialized
 * brings back the two handles that buying and restoring need. A purchase runs from BuyCoin or
 * BuyBundle through BuyNumber to BuyProductID, which begins the wait and calls the store. The
 * answer arrives in ProcessPurchase, which has ShopController grant the goods, or in
 * OnPurchaseFailed, and both end the wait.
 */
namespace LetrasViajeras.Game;

/// <summary>Starts purchases in the store, and has the shop grant those that the store reports.</summary>
sealed partial class IAPManager : Controller<IAPManager>, IPurchaseListener
{
    /// <summary>
    /// Both handles are null until OnInitialized sets them together. Being static, they belong to
    /// the class and not to one instance.
    /// </summary>
    static IStoreCounter? m_StoreController;
    static IPurchaseHistory? m_StoreExtensionProvider;

    static IAPManager() => PerRun.Track(typeof(IAPManager));

    public void BuyCoin(int coinGroup) => BuyNumber(coinGroup, CoinPacks);

    public void BuyBundle(int bundleNo) => BuyNumber(bundleNo, Bundles);

    public void InitializePurchasing()
    {
        if (!IsInitialized())
            Outside.Get<IStore>().Initialize(Entries, this);
    }

    public void RestorePurchases()
    {
        if (!IsInitialized())
        {
            Log.Info("RestorePurchases FAIL. Not initialized.");
            return;
        }

        if (!OperatingSystem.IsMacOS())
        {
            Log.Info($"RestorePurchases FAIL. Not supported on this platform. Current = {Device.PlatformName}");
            return;
        }

        Log.Info("RestorePurchases started ...");
        m_StoreExtensionProvider!.Restore(restored =>
        {
            var line = $"RestorePurchases continuing: {restored}. If no further messages, no purchases available to restore.";
            Log.Info(line);
            if (restored)
                SettingsController.instance.CloseSettingsPanel();
            else
                Log.Info(line);
        });
    }

    public void OnInitializeFailed(StoreFailure error) => Log.Info($"OnInitializeFailed InitializationFailureReason:{error}");

    public void OnInitializeFailed(StoreFailure error, string message) => OnInitializeFailed(error);

    public PurchaseState ProcessPurchase(StoreProduct product)
    {
        Log.Info($"==========PurchaseProcessingResult {product.Id}");
        // Ends the wait only if this product is the awaited one. The grant below does not depend
        // on it, so an answer that comes after the shop gave up still pays.
        EndWait(product);
        // IndexOf counts from 0 and the shop from 1, so COIN_PACK3 is found at 2 and granted as
        // pack 3. A product that is not a pack gives -1, fails the pattern and is looked up among
        // the bundles.
        if (Array.IndexOf(CoinPacks, product.Id) is >= 0 and var pack)
            ShopController.instance.BuyCoinSucces(pack + 1);
        else if (Array.IndexOf(Bundles, product.Id) is >= 0 and var bundle)
            ShopController.instance.BuyBundleSucces(bundle + 1);
        else
            Log.Info($"ProcessPurchase: FAIL. Unrecognized product: '{product.Id}'");
        return PurchaseState.Complete;
    }

    /// <summary>The player who let the purchase go needs no word of it; any other failure is told, and moves no coins.</summary>
    public void OnPurchaseFailed(StoreProduct product, PurchaseFailure failureReason)
    {
        Log.Info($"++++++++++++++OnPurchaseFailed: FAIL. Product: '{product.StoreId}', PurchaseFailureReason: {failureReason}");
        EndWait(product);
        if (failureReason != PurchaseFailure.UserCancelled)
            Notice.Pass(Texts.Get("notice_purchase_failed"));
    }

    public void OnInitialized(IStoreCounter controller, IPurchaseHistory extensions)
    {
        Log.Info("===================OnInitialized: PASS");
        (m_StoreController, m_StoreExtensionProvider) = (controller, extensions);
        // Must follow the assignment above: GetProductInfo reads the products from
        // m_StoreController and finds none while it is null.
        GetProductInfo();
    }

    protected override void OnStart() => Outside.Get<IStore>().StartServices("production").ThenOnMainThread(services =>
    {
        // A failed start of the services is only logged; the store is initialized all the same.
        if (services.Exception is { } error)
            Log.Error(error.GetBaseException().Message);
        if (m_StoreController is not null)
            return;
        Log.Info("initialize inapp ....");
        InitializePurchasing();
    });

    static bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

    void BuyNumber(int number, string[] products)
    {
        // Numbers count from 1. For 0 or for 7 among six packs, ElementAtOrDefault gives null
        // instead of throwing, and the press is only logged.
        if (products.ElementAtOrDefault(number - 1) is { } id)
            BuyProductID(id);
        else
            Log.Info("Invalid group number");
    }

    void BuyProductID(string productId)
    {
        Log.Info($"BuyProductID :{productId}");
        // One purchase at a time. AwaitedProduct is cleared by the store's answer or when
        // PaymentPatience runs out, and until then a further press is logged without a notice.
        if (AwaitedProduct is { } open)
        {
            Log.Info($"BuyProductID: FAIL. The purchase of '{open}' is still waiting for the store.");
            return;
        }

        if (!IsInitialized())
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
            Notice.Pass(Texts.Get("notice_store_closed"));
            return;
        }

        Log.Info("initialized and going to buying");
        // The pattern turns away both a product the store does not list, which is null, and one
        // that is listed but not available.
        if (m_StoreController!.Products.FirstOrDefault(offered => offered.Id == productId) is not { IsAvailable: true } product)
        {
            Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            Notice.Pass(Texts.Get("notice_store_closed"));
            return;
        }

        Log.Info($"Purchasing product asychronously: '{product.Id}'");
        // The wait begins before the store is called. If an answer came during the call, EndWait
        // would otherwise find nothing to end, and the wait begun afterwards would last until it
        // timed out.
        BeginWait(product.Id);
        m_StoreController.Purchase(product);
    }
}
