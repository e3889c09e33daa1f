/*
 * Runs the hint in which the player points at a cell. A press on the button takes over the screen
 * and lights the cells that can be chosen; GridCellController then stores the touched cell and
 * calls SelectPickedUpBoosterCell, which starts the hint and closes the prompt. Every way out that
 * goes through Dismiss ends in Release, which restores the active screen, the cells' colours and
 * the blocked UI.
 */
namespace LetrasViajeras.Game;

/// <summary>The booster that lets the player choose the cell to reveal.</summary>
sealed class PickUpHintController() : LockableBooster<PickUpHintController>(
    new BoosterButton("target").At(Anchor.BottomLeft, 105, 695), "FreePickUpHintCount", "ShowPickUpHint", "pickup_hint")
{
    public readonly Button ClosePickUpHintButton = Buttons.Secondary(Texts.Get("cancel")).At(0, -200);

    readonly Notice PickUpBoosterpanel = Layers.gameplaypanel.Add(new Notice().At(Anchor.Bottom, 0, 500).Scaled(0));
    List<BoardCell> availableCells = [];

    public Button PickUpHintButton => Button;
    public int FreePickUpHintCount { get => FreeUses; set => FreeUses = value; }
    public BoardCell? selectedCellforPickUp { get; set; }

    protected override int Cost => RemoteConfigController.PickUpHintCost;
    protected override int FirstAppearIndex => RemoteConfigController.PickUpHintFirstAppearIndex;
    protected override int UnlockIndex => RemoteConfigController.PickUpHintUnlockIndex;

    public void OnClickPickUpHintButton() => OnClick(OpenPickUpBooster);

    public void SelectPickedUpBoosterCell()
    {
        if (selectedCellforPickUp is null || !Level.CanStartHint)
            return;
        // The hint starts before the prompt closes, because closing leads to Release, which clears
        // the selected cell.
        Level.StartHint(Level.PopulatePickUpHint());

        // A letter that ends the level has closed the screen already, so this leaves the finish screen in front.
        ClosePickUpBooster();
    }

    /// <summary>
    /// Does nothing unless the booster holds the screen, so a second call is harmless.
    /// </summary>
    public void ClosePickUpBooster() => Dismiss();

    public void SetPickUpHintButtonCost()
    {
        Log.Info("SetPickUpHintButtonCost");
        ShowTerms();
    }

    public void setCurrentCreditForPickUpHint()
    {
        ChargeUnlessTutorial("setCurrentCreditForPickUpHint");
        SetPickUpHintButtonCost();
    }

    protected override void OnStart() => SetFreePickUpHintCount();

    protected override void OnRegistered()
    {
        PickUpBoosterpanel.Add(ClosePickUpHintButton).Clicked += ClosePickUpBooster;
        Button.Clicked += OnClickPickUpHintButton;
    }

    protected override void BlockForTutorial()
    {
        TakeScreen();
        // Has to follow TakeScreen, which switches the UI off: pressing this very button is the
        // tutorial's next step.
        Button.Interactable = true;
    }

    protected override void Release()
    {
        IsBlocking = false;
        GameManager.instance.ActiveScreen = GameManager.Screens.Gameplayscreen;
        // A cell filled in the meantime belongs to a found word and keeps that word's colour.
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
            // An older tween could otherwise fight the little bounce from 0.95 to 1.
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

    void SetFreePickUpHintCount() => StartWithFreeUses(RemoteConfigController.FirstFreePickUpHintCount);
}
