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
}
