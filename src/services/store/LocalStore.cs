namespace LetrasViajeras.Services;

/// <summary>A store that asks before each purchase and charges nothing.</summary>
sealed class LocalStore : IStore, IStoreCounter, IPurchaseHistory
{
    /// <summary>By the last word of a product's id.</summary>
    static readonly Dictionary<string, (string Title, decimal Price)> PriceList = new()
    {
        ["coinpack1"] = ("Puñado de monedas", 0.99m),
        ["coinpack2"] = ("Pila de monedas", 2.99m),
        ["coinpack3"] = ("Montón de monedas", 4.99m),
        ["coinpack4"] = ("Botín de monedas", 9.99m),
        ["coinpack5"] = ("Tesoro de monedas", 19.99m),
        ["coinpack6"] = ("Fortuna en monedas", 49.99m),
        ["starterbundle"] = ("Lote de bienvenida", 1.99m),
        ["dailybundle"] = ("Lote diario", 1.49m),
        ["weeklybundle"] = ("Lote semanal", 8.99m),
        ["superbundle"] = ("Superlote", 54.99m),
    };

    /// <summary>Read at each step, so that a long run can upset a store that is already running.</summary>
    public Health Health { get; set; } = Healths.Of("Store");
    IPurchaseListener listener = null!;

    public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

    public Task StartServices(string environment) => Healths.Of("StoreServices").Answer(() => environment);

    public void Initialize(IReadOnlyList<CatalogueEntry> catalogue, IPurchaseListener listener) => Reply.Later(() =>
    {
        this.listener = listener;
        Products = [.. catalogue.Select(entry => Offer(entry.Id))];
        if (Health == Health.Fail)
            listener.OnInitializeFailed(StoreFailure.PurchasingUnavailable, "The store is set to fail.");
        else if (Health == Health.Empty)
            listener.OnInitializeFailed(StoreFailure.NoProductsAvailable);
        else if (Health != Health.Stall)
            listener.OnInitialized(this, this);
    });

    public void Purchase(StoreProduct product)
    {
        SystemDialog.Show(
            $"{Listing(product.Id).Title} · {product.PriceText}",
            "Esta tienda es de muestra: no se te cobrará dinero ni se te pedirán datos de pago.",
            Cancel,
            ("Comprar sin cargo", Confirm),
            ("Cancelar", Cancel));

        void Cancel() => listener.OnPurchaseFailed(product, PurchaseFailure.UserCancelled);

        void Confirm()
        {
            if (Health == Health.FailToShow)
                listener.OnPurchaseFailed(product, PurchaseFailure.PaymentDeclined);
            else if (Health != Health.Stall)
                listener.ProcessPurchase(product);
        }
    }

    // Everything sold here is used up, so there is never anything to report again.
    public void Restore(Action<bool> done) => Reply.Later(() => done(true));

    static (string? Title, decimal Price) Listing(string id) => PriceList.GetValueOrDefault(id.Split('.')[^1]);

    static StoreProduct Offer(string id)
    {
        var (title, price) = Listing(id);
        return new(id, id, IsAvailable: title is not null, price.ToString("C", Device.Culture), price);
    }
}
