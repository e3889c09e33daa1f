/*
 * Opens, closes and wires the exit prompt and three information panels. The exit prompt becomes
 * the active screen, so the back key can close it, whereas an information panel leaves the active
 * screen alone and mutes the key instead.
 */
namespace LetrasViajeras.Game;

// The exit prompt and the three information panels.
sealed partial class GameManager
{
    const float ExitPromptSeconds = 0.2f;

    readonly ExitPromptView exitConfirmPopUp = Layers.Panels.Add(new ExitPromptView());
    readonly InfoView BonusWordInformPanel = Layers.Panels.Add(new InfoView("bonus_word", "coin"));
    readonly InfoView ExtraWordInformPanel = Layers.Panels.Add(new InfoView("extra_word", "bag"));
    readonly InfoView SecondLevelInfoPanel = Layers.Panels.Add(new InfoView("second_level", "bulb"));

    public void OpenExitConfirmPopUp()
    {
        ActiveScreen = Screens.ExitConfirmPopUp;
        exitConfirmPopUp.Open(ExitPromptSeconds);
    }

    public void CloseExitConfirmPopUp()
    {
        // Back raises the prompt from the welcome screen, so that screen is named here rather than
        // remembered.
        ActiveScreen = Screens.WelcomeScreen;
        exitConfirmPopUp.Close(ExitPromptSeconds);
    }

    public void QuitGame() => Engine.Quit();

    public void OpenBonusWordInformPanel() => OpenInformation(BonusWordInformPanel);

    public void OpenExtraWordInformPanel() => OpenInformation(ExtraWordInformPanel);

    public void OpenSecondLevelInformPanel() => OpenInformation(SecondLevelInfoPanel);

    public void CloseBonusWordInformPanel() => CloseInformation(BonusWordInformPanel);

    public void CloseExtraWordInformPanel() => CloseInformation(ExtraWordInformPanel);

    public void CloseSecondLevelInformPanel() => CloseInformation(SecondLevelInfoPanel);

    /// <summary>
    /// Called once, from OnRegistered; a second call would make each tap run its handler twice.
    /// </summary>
    void BindPrompts()
    {
        exitConfirmPopUp.Stay.Clicked += CloseExitConfirmPopUp;
        exitConfirmPopUp.Quit.Clicked += QuitGame;
        BonusWordInformPanel.Ok.Clicked += CloseBonusWordInformPanel;
        ExtraWordInformPanel.Ok.Clicked += CloseExtraWordInformPanel;
        SecondLevelInfoPanel.Ok.Clicked += CloseSecondLevelInformPanel;
    }

    void OpenInformation(Panel panel)
    {
        // The screen beneath stays the active one, so without this the back key would act on it
        // behind the panel.
        backButtonDisabled = true;
        panel.Open();
    }

    void CloseInformation(Panel panel)
    {
        // The flag is one shared bool and not a count, so each opening needs its closing to give
        // the back key its work again.
        backButtonDisabled = false;
        panel.Close();
    }
}
