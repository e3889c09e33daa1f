/*
 * Supplies the costs, thresholds and texts of the multi-letter hint to LockableBooster, which runs
 * the press, the lock and the tutorial. A press starts the hint through the level, and
 * setCurrentCreditForMultiHint settles the payment and refreshes the button.
 */
namespace LetrasViajeras.Game;

/// <summary>The booster that reveals several letters at random.</summary>
sealed class MultiHintController() : LockableBooster<MultiHintController>(
    new BoosterButton("stars").At(Anchor.BottomRight, -105, 500), "FreeMultiHintCount", "ShowMultiHint", "multi_hint")
{
    public const int OpenCellCount = 7;

    public Button MultiHintButton => Button;
    public int FreeMultiHintCount { get => FreeUses; set => FreeUses = value; }

    protected override int Cost => RemoteConfigController.MultiHintCost;
    protected override int FirstAppearIndex => RemoteConfigController.MultiHintFirstAppearIndex;
    protected override int UnlockIndex => RemoteConfigController.MultiHintUnlockIndex;

    public void OnClickMultiHintButton() => OnClick(() => Level.StartHint(Level.PopulateMultiHint()));

    public void SetMultiHintButtonCost() => ShowTerms();

    public void setCurrentCreditForMultiHint()
    {
        ChargeUnlessTutorial("setCurrentCreditForMultiHint");
        // Once play has stopped, the screen is not given back here; Dismiss does that if the
        // booster still blocks it.
        if (Level.IsPlaying)
            Release();
        // Comes after the charge, so that the badge shows the free uses left.
        SetMultiHintButtonCost();
    }

    protected override void OnStart() => SetFreeMultiHintCount();

    protected override void OnRegistered() => Button.Clicked += OnClickMultiHintButton;

    protected override void BlockForTutorial() => BlockUIController.instance.DisableUIForMultiHint();

    protected override void Release()
    {
        // With this cleared, a later Dismiss returns early instead of releasing twice.
        IsBlocking = false;
        BlockUIController.instance.EnableUIForMultiHint();
    }

    void SetFreeMultiHintCount() => StartWithFreeUses(RemoteConfigController.FirstMultiHintPickUpHintCount);
}
