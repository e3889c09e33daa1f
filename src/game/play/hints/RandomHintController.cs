namespace LetrasViajeras.Game;

/// <summary>The booster that reveals one letter at random.</summary>
sealed class RandomHintController()
    : Booster<RandomHintController>(new BoosterButton("bulb").At(Anchor.BottomRight, -105, 695), "FreeRandomHintCount")
{
    public Button RandomHintButton => Button;

    protected override int Cost => RemoteConfigController.RandomHintCost;
    protected override int FirstFreeUses => RemoteConfigController.FirstRamdomPickUpHintCount;

    public void OnClickRandomHintButton()
    {
        if (Level.CanStartHint && CanPayOrShop())
            Level.StartHint(Level.PopulateHint());
    }

    public void setCurrentCreditForRandomHint() => Charge();

    protected override void OnRegistered() => Button.Clicked += OnClickRandomHintButton;
}
