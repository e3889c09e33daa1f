namespace LetrasViajeras.Game;

/// <summary>The booster that lets the player choose the cell to reveal.</summary>
sealed class PickUpHintController() : LockableBooster<PickUpHintController>(
    new BoosterButton("target").At(Anchor.BottomLeft, 105, 695), "FreePickUpHintCount", "ShowPickUpHint", "pickup_hint")
{
    public readonly Button ClosePickUpHintButton = Buttons.Secondary(Texts.Get("cancel")).At(0, -200);

    readonly Notice PickUpBoosterpanel = Layers.gameplaypanel.Add(new Notice().At(Anchor.Bottom, 0, 500).Scaled(0));
    List<BoardCell> availableCells = [];

    public Button PickUpHintButton => Button;
    public BoardCell? selectedCellforPickUp { get; set; }

    protected override int Cost => RemoteConfigController.PickUpHintCost;
    protected override int FirstFreeUses => RemoteConfigController.FirstFreePickUpHintCount;
    protected override int FirstAppearIndex => RemoteConfigController.PickUpHintFirstAppearIndex;
    protected override int UnlockIndex => RemoteConfigController.PickUpHintUnlockIndex;

    public void OnClickPickUpHintButton() => OnClick(OpenPickUpBooster);

    public void SelectPickedUpBoosterCell()
    {
        if (selectedCellforPickUp is not { } cell || !Level.CanStartHint)
            return;

        // Closed first: the letter may end the level, whose screen must be the last word on what is in front.
        ClosePickUpBooster();
        Level.StartHint(Level.PopulatePickUpHint(cell));
    }

    public void ClosePickUpBooster() => Dismiss();

    public void setCurrentCreditForPickUpHint() => ChargeUnlessTutorial();

    protected override void OnRegistered()
    {
        PickUpBoosterpanel.Add(ClosePickUpHintButton).Clicked += ClosePickUpBooster;
        Button.Clicked += OnClickPickUpHintButton;
    }

    protected override void BlockForTutorial()
    {
        TakeScreen();
        Button.Interactable = true;
    }

    protected override void Release()
    {
        IsBlocking = false;
        GameManager.instance.ActiveScreen = GameManager.Screens.Gameplayscreen;
        foreach (var cell in availableCells.Where(cell => !cell.IsFilled))
            cell.Color = Level.EmptyCellColor;
        BlockUIController.instance.EnableUIForPickUpHint();
        PickUpBoosterpanel.Vanish();
        (availableCells, selectedCellforPickUp) = ([], null);
    }

    void TakeScreen()
    {
        IsBlocking = true;
        BlockUIController.instance.DisableUIForPickUpHint();
        GameManager.instance.ActiveScreen = GameManager.Screens.PickUpHintScreen;
    }

    void OpenPickUpBooster()
    {
        TakeScreen();
        PickUpBoosterpanel.Show(Texts.Get("pickup_hint_choose"));
        availableCells = Level.FindAllAvailableCellForPickUpBooster();
        foreach (var cell in availableCells)
        {
            cell.CancelTweens();
            cell.Scale = 0.95f;
            if (Level.isDarkLevel())
                cell.Color = Color.White;
            cell.ScaleTo(1, 0.25f, Ease.InBack);
        }

        // In the tutorial there is no way out but to pick a cell.
        var mustPick = isTutorialOpen && availableCells.Count > 0;
        ClosePickUpHintButton.Active = !mustPick;
        if (mustPick)
            PointAt(Chance.Pick(availableCells));
    }
}
