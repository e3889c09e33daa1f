namespace LetrasViajeras.Platform;

public enum StoreFailure { PurchasingUnavailable, NoProductsAvailable }

public enum PurchaseFailure { UserCancelled, PaymentDeclined }

public enum PurchaseState { Complete, Pending }

/// <param name="StoreIds">The product's id in each store, by the store's name.</param>
public sealed record CatalogueEntry(string Id, bool IsConsumable, IReadOnlyDictionary<string, string> StoreIds);

public sealed record StoreProduct(string Id, string StoreId, bool IsAvailable, string PriceText, decimal Price);

/// <summary>Sells the game's products.</summary>
public interface IStore
{
    /// <summary>Brings up the services that the store stands on.</summary>
    Task StartServices(string environment);

    void Initialize(IReadOnlyList<CatalogueEntry> catalogue, IPurchaseListener listener);
}

/// <summary>A store that has accepted the catalogue.</summary>
public interface IStoreCounter
{
    IReadOnlyList<StoreProduct> Products { get; }

    void Purchase(StoreProduct product);
}

/// <summary>Reports earlier purchases to the listener once more.</summary>
public interface IPurchaseHistory
{
    void Restore(Action<bool> done);
}

/// <summary>Hears the store's answers, on the main thread.</summary>
public interface IPurchaseListener
{
    void OnInitializeFailed(StoreFailure error);

    void OnInitializeFailed(StoreFailure error, string message);

    PurchaseState ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailure failureReason);

    void OnInitialized(IStoreCounter controller, IPurchaseHistory extensions);
}
