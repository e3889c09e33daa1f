namespace LetrasViajeras.Game;

/// <summary>
/// Something that is due before its animation has shown it. It is paid exactly once: when the animation says so, or else
/// when the node that carries it goes or the game quits.
/// </summary>
sealed class Owed : Component
{
    readonly Action<int> pay;
    int left;

    Owed(int amount, Action<int> pay) => (left, this.pay) = (amount, pay);

    public bool IsPaid => left == 0;

    public static Owed Coins(int amount, Node carrier) => carrier.Attach(new Owed(amount, ShopController.SaveCredit));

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

    /// <summary>Drops what is left, because something else takes its place.</summary>
    public void Cancel() => left = 0;

    protected override void OnQuit() => Settle();

    protected override void OnDestroy() => Settle();
}
