/*
 * Connects the settings panel's controls to the sounds, the stored notification preference and the
 * outside links. The panel's handlers are attached on registration; the stored switch is read at
 * start, when the shell's settings button is wired too. Opening covers the current screen and
 * remembers it, and closing or going to the shop hands it back. The social link runs as a routine
 * that shares two flags with the pause callback.
 */
using static LetrasViajeras.Game.GameManager;

namespace LetrasViajeras.Game;

/// <summary>The volumes, the notification switch, and the ways to reach the makers.</summary>
sealed class SettingsController : Controller<SettingsController>
{
    const string NotificationKey = "AllowNotification";

    public readonly SettingsView SettingsPanel = Layers.Panels.Add(new SettingsView());

    /// <summary>
    /// What Cover returned at opening. Both ways out pass it to Uncover, so the IsOpen check at
    /// opening matters: covering twice would overwrite it.
    /// </summary>
    Screens currentScreen;
    bool bTwitterButtonPressed;
    /// <summary>
    /// Set by a pause or a resume, and read one second after the app link is opened to tell whether
    /// the player went away.
    /// </summary>
    bool leftApp;
    Routine? openingProfile;

    public int AllowNotification { get; private set; }

    static GameManager Shell => GameManager.instance;
    static SoundManager Sounds => SoundManager.instance;

    public void OpenSettingsPanel()
    {
        if (SettingsPanel.IsOpen)
            return;
        currentScreen = Shell.Cover(Screens.SettingsPanel);
        SettingsPanel.musicSlider.Show(Sounds.musicVolumeValue);
        SettingsPanel.soundSlider.Show(Sounds.soundVolumeValue);
        FacebookController.instance.SetLoginButtonOnSettingsScreen();
        SettingsPanel.Open();
    }

    public void CloseSettingsPanel()
    {
        if (!SettingsPanel.IsOpen)
            return;
        Shell.Uncover(Screens.SettingsPanel, currentScreen);
        SettingsPanel.Close().Then(() =>
        {
            Sounds.setBgMusicVolume();
            Sounds.setSoundEffectsVolume();
        });
    }

    public void OnMusicSliderChange()
    {
        Sounds.musicVolumeValue = SettingsPanel.musicSlider.Value;
        Sounds.setBgMusicVolume();
    }

    public void OnSoundSliderChange()
    {
        Sounds.soundVolumeValue = SettingsPanel.soundSlider.Value;
        Sounds.setSoundEffectsVolume();
    }

    public void ToggleNotificaton()
    {
        Sounds.PlayButtonClick();
        // Flips the stored value without asking the switch for its state: 1 becomes 0 and 0
        // becomes 1. ReadNotificationSwitch then brings the property and the switch in line with
        // it.
        Preferences.SetInt(NotificationKey, Preferences.GetInt(NotificationKey) == 0 ? 1 : 0);
        Preferences.Flush();
        ReadNotificationSwitch();
    }

    public void ContactUS() => ContactMail.ToSupport();

    public void OnClick_TwitterButton()
    {
        if (bTwitterButtonPressed)
            return;
        (bTwitterButtonPressed, leftApp) = (true, false);
        // A resume lets the button be pressed again before the earlier routine's second is over.
        // Left running, that routine would find leftApp reset to false and open the web page while
        // the new one is still trying the app.
        openingProfile?.Stop();
        openingProfile = Run(OpenProfile());
    }

    public void OpenURL(string url) => Outside.Get<IOpener>().Open(url);

    /// <summary>
    /// Uncovers after the closing has ended, while CloseSettingsPanel uncovers as it begins.
    /// </summary>
    public void ShopButtonOnSettings() => SettingsPanel.Close(0.3f).Then(() =>
    {
        // The shop must return to what the settings covered, not to the settings.
        Shell.Uncover(Screens.SettingsPanel, currentScreen);
        ShopController.instance.OpenShopPanel();
    });

    protected override void OnRegistered()
    {
        SettingsPanel.Cross.Clicked += CloseSettingsPanel;
        SettingsPanel.musicSlider.Changed += _ => OnMusicSliderChange();
        SettingsPanel.soundSlider.Changed += _ => OnSoundSliderChange();
        SettingsPanel.NotificatonImage.Changed += _ => ToggleNotificaton();
        SettingsPanel.ShopButton.Clicked += ShopButtonOnSettings;
        SettingsPanel.ContactButton.Clicked += ContactUS;
        SettingsPanel.SocialButton.Clicked += OnClick_TwitterButton;
        SettingsPanel.TermsButton.Clicked += () => OpenURL(Settings.Text("Links:Terms"));
        SettingsPanel.PrivacyButton.Clicked += () => OpenURL(Settings.Text("Links:Privacy"));
    }

    protected override void OnStart()
    {
        Shell.SettingsButtonInMainScreen.Clicked += OpenSettingsPanel;
        ReadNotificationSwitch();
    }

    protected override void OnPause(bool paused)
    {
        leftApp = true;
        if (!paused)
            bTwitterButtonPressed = false;
    }

    void ReadNotificationSwitch()
    {
        // A first run stores 1, so notifications are on until the player turns them off. Any value
        // but 1 counts as off and cancels the notifications at each read, at start as well as
        // after a toggle.
        if (!Preferences.HasKey(NotificationKey))
            Preferences.SetInt(NotificationKey, 1);
        AllowNotification = Preferences.GetInt(NotificationKey);
        SettingsPanel.NotificatonImage.IsOn = AllowNotification == 1;
        if (AllowNotification != 1)
            GameDataController.instance.CancelAllNotifications();
    }

    /// <summary>Tries the network's own app first, and its web page if that did not take the player away.</summary>
    IEnumerator<Wait> OpenProfile()
    {
        OpenURL(Settings.Text("Links:SocialApp"));
        yield return Wait.Seconds(1);
        if (!leftApp)
            OpenURL(Settings.Text("Links:SocialPage"));

        // A browser need not take the focus, so there may be no resume to wait for.
        bTwitterButtonPressed = false;
    }
}
