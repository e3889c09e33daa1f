namespace LetrasViajeras.Game;

/// <summary>What the three boosters share: a button, a price, free uses, and the charge.</summary>
/// <param name="freeUsesKey">The preference that keeps the free uses.</param>
abstract class Booster<T>(BoosterButton button, string freeUsesKey) : Controller<T> where T : Booster<T>
{
    protected static LevelManager Level => LevelManager.instance;
    protected static int Highest => GameDataController.instance.highestPuzzleIndex;

    protected BoosterButton Button { get; } = Layers.gameplaypanel.Add(button);
    protected abstract int Cost { get; }
    protected virtual int FirstAppearIndex => 0;
    protected virtual int UnlockIndex => 0;
    protected bool IsLocked => Highest < UnlockIndex;

    protected int FreeUses
    {
        get => Preferences.GetInt(freeUsesKey);
        set => Preferences.SetInt(freeUsesKey, value);
    }

    public virtual void ShowButton()
    {
        Button.Active = Highest != 0 && Highest >= FirstAppearIndex;
        if (!Button.Active)
            return;
        ShowTerms();
        LevelManager.ShowButton(Button);
    }

    public void HideButton() => LevelManager.HideButton(Button);

    /// <summary>While a warning is up the button takes no press.</summary>
    protected bool IsWarning { get; set; }

    /// <summary>
    /// A booster that cannot start, while the board is still being laid or another hint runs, takes no press and so looks
    /// switched off; a press on it would otherwise go unanswered.
    /// </summary>
    protected override void OnFrame() => Button.Clickable = Level.CanStartHint && !IsWarning;

    public void Block()
    {
        Button.Interactable = false;
        Button.HideTerms();
    }

    /// <summary>The free uses of a fresh install; once the entry exists, the tuning value no longer matters.</summary>
    protected void StartWithFreeUses(int uses)
    {
        if (!Preferences.HasKey(freeUsesKey))
            FreeUses = uses;
    }

    protected void ShowTerms() => Button.ShowTerms(IsLocked, FreeUses, Cost);

    /// <summary>Answers whether the player can pay, and opens the shop when not.</summary>
    protected bool CanPayOrShop()
    {
        if (FreeUses > 0 || GameDataController.instance.credit >= Cost)
            return true;
        ShopController.instance.OpenShopPanel();
        return false;
    }

    /// <summary>Spends a free use, or else the price.</summary>
    protected void Charge()
    {
        if (FreeUses > 0)
            FreeUses--;
        else
            CoinFlight.Start(CountDown);
    }

    IEnumerator<Wait> CountDown(CoinFlight flight)
    {
        ShopController.SaveCredit(-Cost);
        Log.Info($"A hint was charged {Cost} coins");
        int left = GameDataController.instance.credit;
        yield return Wait.Frame;
        yield return Wait.For(flight.Count((long)Math.Ceiling(flight.Tally), left, 0.5f, coins => Level.ShopButton.Show(coins)));
    }
}
