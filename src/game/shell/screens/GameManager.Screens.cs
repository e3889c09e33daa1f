namespace LetrasViajeras.Game;

sealed partial class GameManager
{
    /// <summary>The screen or panel in front.</summary>
    public enum Screens
    {
        Gameplayscreen,
        WelcomeScreen,
        MainLevelScreen,
        SubLevelScreen,
        SettingsPanel,
        ShopPanel,
        RatePanel,
        WatchPanel,
        DialogAdPanel,
        DictionaryPanelMain,
        DictionaryPanelSub,
        DictionaryTutorialPanel,
        FacebookInvitePanel,
        DontLikeAdsPanel,
        LevelFinishPanel,
        OfferWallScreen,
        PickUpHintScreen,
        DailyPuzzleFinsihScreen,
        PassportPanel,
        BayramPanel,
        DailyTaskScreen,
        ExitConfirmPopUp,
    }

    /// <summary>Where the level in play was entered from.</summary>
    public enum PreviousScreen { WellcomeScreen, MainLevelScreen, SubLevelScreen }

    /// <summary>Puts a panel in front, and answers with the screen that it covers.</summary>
    public Screens Cover(Screens panel)
    {
        var covered = ActiveScreen;
        ActiveScreen = panel;
        return covered;
    }

    /// <summary>
    /// Where a panel of the board returns to: the finish screen when it was opened over it, so that the player still
    /// moves on with its next button, and otherwise the board.
    /// </summary>
    public static Screens ReturnFrom(Screens covered) =>
        covered == Screens.LevelFinishPanel ? Screens.LevelFinishPanel : Screens.Gameplayscreen;

    /// <summary>Goes back to the covered screen, unless the game has moved on behind the panel, as when a hint ends the level.</summary>
    public void Uncover(Screens panel, Screens covered)
    {
        if (ActiveScreen == panel)
            ActiveScreen = covered;
    }
}
