/*
 * Starts the random-letter hint when the button is pressed, provided the level accepts a hint and
 * the player can pay; the charge is not made in the click handler but in
 * setCurrentCreditForRandomHint.
 */
namespace LetrasViajeras.Game;

/// <summary>The booster that reveals one letter at random.</summary>
sealed class RandomHintController()
    : Booster<RandomHintController>(new BoosterButton("bulb").At(Anchor.BottomRight, -105, 695), "FreeRandomHintCount")
{
    public Button RandomHintButton => Button;
    public int FreeRandomHintCount { get => FreeUses; set => FreeUses = value; }

    protected override int Cost => RemoteConfigController.RandomHintCost;

    public void OnClickRandomHintButton()
    {
        // The order matters: CanPayOrShop is not evaluated while the level refuses a hint.
        if (Level.CanStartHint && CanPayOrShop())
            Level.StartHint(Level.PopulateHint());
    }

    public void SetRandomHintButtonCost()
    {
        Log.Info("SetRandomHintButtonCost");
        ShowTerms();
    }

    public void setCurrentCreditForRandomHint()
    {
        Charge();
        // The terms are shown again after Charge, because charging can change what the next use
        // costs.
        SetRandomHintButtonCost();
    }

    protected override void OnStart() => SetFreeRandomHintCount();

    protected override void OnRegistered() => Button.Clicked += OnClickRandomHintButton;

    void SetFreeRandomHintCount() => StartWithFreeUses(RemoteConfigController.FirstRamdomPickUpHintCount);
}
