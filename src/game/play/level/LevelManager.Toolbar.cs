/*
 * Scales the buttons and the letter wheel in and out, and separately switches whether controls
 * take presses. ShowButtons and HideButtons handle the set around the board, by way of PopButton
 * and the controllers of the boosters and the daily task. The list of extra words and
 * DisableGamePlayButtons share SetListBlockedButtons, which keeps no count, so the last call
 * decides.
 */
namespace LetrasViajeras.Game;

// Showing, hiding and switching the controls around the board.
sealed partial class LevelManager
{
    const float ButtonPopSeconds = 0.35f;

    public static void ShowButton(Node g) => PopButton(g, 1);

    public static void HideButton(Node g) => PopButton(g, 0);

    /// <summary>Mind the name: true switches the controls and the back key on, false switches them off.</summary>
    public void DisableGamePlayButtons(bool disable)
    {
        SetListBlockedButtons(disable);
        Hud.LevelButton.Clickable = Hud.WordBagButton.Clickable = DictionaryController.instance.dictionarybutton.Clickable = disable;
        ControlsPanel.LetterContainerCanvasGroup.TakesPointer = disable;
    }

    public void ShowButtons()
    {
        Hud.LevelNameText.Active = !IsDaily;
        if (!IsDaily)
            ShowButton(Hud.LevelButton);
        foreach (var button in new[] { ShopButton, Hud.BackButton, Hud.WordBagButton, Hud.ShuffleButton })
            ShowButton(button);

        // Before the boosters, whose tutorials hide this button.
        DailyTaskController.instance.ShowGamePlayButton();
        MultiHintController.instance.ShowButton();
        PickUpHintController.instance.ShowButton();
        RandomHintController.instance.ShowButton();
        // Comes last, since showing a button cancels the tweens already on it and would cut short
        // any that the tutorial had begun.
        if (Progress.highestPuzzleIndex == 0)
            TutorialController.instance.StartTutorial();
    }

    public void HideButtons()
    {
        Hud.LevelNameText.Active = false;
        // The shop button is not in this list and stays up.
        foreach (var button in new[] { Hud.BackButton, Hud.LevelButton, Hud.ShuffleButton, Hud.WatchButtonInGame })
            HideButton(button);
        // Hiding the button cancels its countdown, which would have cleared this flag at its end.
        WatchButtonController.instance.showWathcButtonInGame = false;
        // Once an extra word is found the bag stays up, and with it the way to open the list.
        if (foundExtraWords.Count == 0)
            HideButton(Hud.WordBagButton);
        MultiHintController.instance.HideButton();
        PickUpHintController.instance.HideButton();
        RandomHintController.instance.HideButton();
        DailyTaskController.instance.HideButton();
    }

    public void ShowControlsPanel() => ScaleWheel(1);

    public void HideControlsPanel() => ScaleWheel(0);

    /// <summary>Opens or closes the list of extra words above the word bag.</summary>
    public void ShowExtraWordsPanel()
    {
        Sounds.PlayButtonClick();
        var (list, bag) = (Hud.extraWordPanel, Hud.WordBagButton);
        if (Hud.ShowsList)
        {
            HideExtraWordsPanel();
            return;
        }

        SetListBlockedButtons(false);
        Hud.extraWordText.Text = foundExtraWords.Count > 0 ? string.Join(", ", foundExtraWords) : Texts.Get("extra_words_none");
        Layers.gameplaypanel.Add(Hud.ListShade);
        // A list still shrinking from the last close is stopped first, or two tweens would pull at
        // its scale. A bag at Y 100 and 120 high gives the list a Y of 220.
        Layers.gameplaypanel.Add(list).At(Anchor.BottomLeft, bag.X, bag.Y + bag.Height).CancelTweens();
        list.PopIn(0.5f);
    }

    public void HideExtraWordsPanel()
    {
        // The controls come back at once, while the list still takes half a second to shrink.
        SetListBlockedButtons(true);
        Hud.extraWordPanel.CancelTweens();
        Hud.extraWordPanel.ScaleTo(0, 0.5f, Ease.InBack);
    }

    static void PopButton(Node g, float scale)
    {
        // A show and a hide in quick succession would otherwise fight over the scale. For the
        // watch button this also cuts off a nudge or countdown.
        g.CancelTweens();
        g.ScaleTo(scale, ButtonPopSeconds);
    }

    /// <summary>Switches the controls that the open list of extra words takes away.</summary>
    void SetListBlockedButtons(bool on)
    {
        // The word bag is left out, as a second press on it closes the list.
        SettingsButton.Clickable = Hud.BackButton.Clickable = Hud.ShuffleButton.Clickable = ShopButton.Clickable = on;
        DailyTaskController.instance.DailyTaskButtonInGame.Clickable = on;
        GameManager.instance.backButtonDisabled = !on;
    }

    void ScaleWheel(float scale)
    {
        foreach (var part in new Node[] { ControlsPanel.LetterContainer, ControlsPanel.LetterContainerBG })
        {
            part.CancelTweens();
            part.ScaleTo(scale, 0.5f);
        }
    }

    void setWordBagButton() => Hud.WordBagButton.Active = Preferences.GetInt(GameDataController.ExtraWordSeenKey) == 1;

    // Until the choice is made, and for good if the backend never answers, the centred button is the one that shows.
    IEnumerator<Wait> ChooseShuffleButton()
    {
        yield return Wait.Until(() => FirebaseRemoteConfigController.Instance.IsFirebaseInitialized);
        ControlsPanel.ShuffleButtonCentered.Active = FirebaseRemoteConfigController.IsShuffleButtonCentered;
        // Active is apart from the scale that ShowButton and HideButton change, so showing the
        // buttons does not bring back one switched off here.
        Hud.ShuffleButton.Active = !FirebaseRemoteConfigController.IsShuffleButtonCentered;
    }
}
