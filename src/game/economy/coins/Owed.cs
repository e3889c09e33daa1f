namespace LetrasViajeras.Game;

/// <summary>
/// Something that is due before its animation has shown it, settled exactly once: when the animation says so, or else when
/// the node that carries it goes or the game quits. Coins are the exception to the wait: they are saved the moment they are
/// owed, so that no crash can lose them, and only the counter waits for them to land.
/// </summary>
sealed class Owed : Component
{
    /// <summary>Coins already in the balance that the counter does not show yet.</summary>
    static int unshown;

    readonly Action<int> pay;
    int left;

    static Owed() => PerRun.Track(typeof(Owed));

    Owed(int amount, Action<int> pay) => (Amount, left, this.pay) = (amount, amount, pay);

    /// <summary>The balance less the coins still on their way to the counter.</summary>
    public static int ShownBalance => GameDataController.instance.credit.Value - unshown;

    public int Amount { get; }

    public bool IsPaid => left == 0;

    /// <summary>Coins, saved at once, that the counter takes in as they are paid.</summary>
    public static Owed Coins(int amount, Node carrier)
    {
        ShopController.SaveCredit(amount);
        unshown += amount;
        return carrier.Attach(new Owed(amount, part => unshown -= part));
    }

    public static Owed Once(Action settle, Node carrier) => carrier.Attach(new Owed(1, _ => settle()));

    /// <summary>Pays a part now, as far as that much is left.</summary>
    public void Pay(int part)
    {
        part = Math.Min(part, left);
        left -= part;
        if (part > 0)
            pay(part);
    }

    public void Settle() => Pay(left);

    protected override void OnQuit() => Settle();

    protected override void OnDestroy() => Settle();
}
