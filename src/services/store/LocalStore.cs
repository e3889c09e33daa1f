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

    /// <summary>
    /// The purchases confirmed while the store was not answering, as a store's server keeps them: they are answered when it
    /// answers again, in this run or after the next start, and forgotten in the same step as their answer, which the save
    /// then holds together with what the game granted.
    /// </summary>
    public const string HeldKey = "LocalStoreHeld";

    /// <summary>Apart from the store's own, so that a store that has opened can be made to fail or stall at the payment.</summary>
    readonly Health payments = Healths.Of("StorePayments");

    IPurchaseListener listener = null!;
    bool isOpen;

    /// <summary>Read at each step, so that a long run can upset a store that is already running; one that answers again answers what it held.</summary>
    public Health Health
    {
        get;
        set
        {
            field = value;
            if (isOpen && PaymentHealth != Health.Stall && Held.Count > 0)
                Reply.Later(AnswerHeld);
        }
    } = Healths.Of("Store");

    Health PaymentHealth => payments == Health.Healthy ? Health : payments;

    /// <summary>The ids of the purchases held, oldest first.</summary>
    public static List<string> Held => [.. Preferences.GetString(HeldKey).Split(',', StringSplitOptions.RemoveEmptyEntries)];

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
            Open();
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
            if (PaymentHealth == Health.FailToShow)
                listener.OnPurchaseFailed(product, PurchaseFailure.PaymentDeclined);
            else if (PaymentHealth != Health.Stall)
                listener.ProcessPurchase(product);
            else
                Hold([.. Held, product.Id]);
        }
    }

    // Everything sold here is used up, so there is never anything to report again.
    public void Restore(Action<bool> done) => Reply.Later(() => done(true));

    void Open()
    {
        isOpen = true;
        listener.OnInitialized(this, this);
        AnswerHeld();
    }

    void AnswerHeld()
    {
        while (PaymentHealth != Health.Stall && Held is [var id, .. var rest] && Products.FirstOrDefault(product => product.Id == id) is { } product)
        {
            if (PaymentHealth == Health.FailToShow)
                listener.OnPurchaseFailed(product, PurchaseFailure.PaymentDeclined);
            else if (listener.ProcessPurchase(product) == PurchaseState.Pending)
                return;
            Hold(rest);
        }
    }

    static void Hold(List<string> ids)
    {
        if (ids.Count == 0)
            Preferences.Delete(HeldKey);
        else
            Preferences.SetString(HeldKey, string.Join(',', ids));
    }

    static (string? Title, decimal Price) Listing(string id) => PriceList.GetValueOrDefault(id.Split('.')[^1]);

    static StoreProduct Offer(string id)
    {
        var (title, price) = Listing(id);
        return new(id, id, IsAvailable: title is not null, price.ToString("C", Device.Culture), price);
    }
}
