namespace LetrasViajeras.Game;

/// <summary>The booster that reveals several letters at random.</summary>
sealed class MultiHintController() : LockableBooster<MultiHintController>(
    new BoosterButton("stars").At(Anchor.BottomRight, -105, 500), "FreeMultiHintCount", "ShowMultiHint", "multi_hint")
{
    public const int OpenCellCount = 7;

    public Button MultiHintButton => Button;

    protected override int Cost => RemoteConfigController.MultiHintCost;
    protected override int FirstFreeUses => RemoteConfigController.FirstMultiHintPickUpHintCount;
    protected override int FirstAppearIndex => RemoteConfigController.MultiHintFirstAppearIndex;
    protected override int UnlockIndex => RemoteConfigController.MultiHintUnlockIndex;

    public void OnClickMultiHintButton() => OnClick(() => Level.StartHint(Level.PopulateMultiHint()));

    public void setCurrentCreditForMultiHint()
    {
        ChargeUnlessTutorial();
        if (Level.IsPlaying)
            Release();
    }

    protected override void OnRegistered() => Button.Clicked += OnClickMultiHintButton;

    protected override void BlockForTutorial() => BlockUIController.instance.DisableUIForMultiHint();

    protected override void Release()
    {
        IsBlocking = false;
        BlockUIController.instance.EnableUIForMultiHint();
    }
}
