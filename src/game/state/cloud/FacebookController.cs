/*
 * Keeps the social login's buttons in step with the cloud switch and the sign-in, and starts the
 * social SDK. Signing in is handed to FirebaseDatabaseController, while logging out is done here.
 * SetLoginButtonOnSettingsScreen is where the buttons are redrawn: it runs on creation, on a
 * remote config update, after the SDK's start, after a logout and when a sign-in begins or ends.
 */
namespace LetrasViajeras.Game;

/// <summary>The social login and its buttons, which only show when the cloud switch is on.</summary>
sealed partial class FacebookController : Component
{
    public static readonly IReadOnlyList<string> perms = ["email", "public_profile"];

    public readonly PillButton FacebookLoginButtonOnSettingsScreen =
        SettingsController.instance.SettingsPanel.Extras.Add(Buttons.Secondary("", 36).Sized(640, 96));

    static FacebookController() => PerRun.Track(typeof(FacebookController));

    public static FacebookController instance { get; private set; } = null!;

    static ISocialNetwork Social => Outside.Get<ISocialNetwork>();
    static FirebaseDatabaseController Cloud => FirebaseDatabaseController.instance;
    static WelcomeView Welcome => GameManager.instance.WellcomeScreen;

    /// <summary>
    /// Signed in to both the social network and the cloud, with no sign-in still running: only then is there a cloud save to
    /// sign out of. A login to the social network alone is a sign-in that did not get through, and is offered again.
    /// </summary>
    public static bool IsSignedIn => Social.IsLoggedIn && Cloud is { IsSigningIn: false, firebaseUser: not null };

    public void SetLoginButtonOnSettingsScreen()
    {
        // Cloud can still be null here. The comparison null != true holds, so the button is
        // pressable unless a sign-in is known to be running.
        var (isOn, button) = (FirebaseRemoteConfigController.IsFacebookEnabled, FacebookLoginButtonOnSettingsScreen);
        (button.Active, button.Interactable) = (isOn, Cloud?.IsSigningIn != true);
        button.Caption.Text = Texts.Get(IsSignedIn ? "logout" : "connect_with_fb");
        Welcome.FacebookConnectButtonOnMainmenu.Active = isOn && !IsSignedIn;
        Welcome.InviteButton.Active = isOn;
        ShopController.instance.VideoPanel.OfferInvitation(isOn);
    }

    public void InitializeFacebookSdk()
    {
        // An SDK that is already up is only told of the activation. Otherwise it is started, and
        // the clock stands still while it hides the game, so a login dialog does not use up the
        // sign-in's patience.
        if (Social.IsInitialized)
            Social.ReportActivation();
        else
            Social.Initialize(InitCallback, isShown => Clock.Scale = isShown ? 1 : 0);
    }

    public void InitCallback()
    {
        // The callback also comes after a failed start, so the outcome is checked; the buttons are
        // redrawn either way, as the login state may now be known.
        if (Social.IsInitialized)
            Social.ReportActivation();
        else
            Log.Warning("Failed to Initialize the Facebook SDK");
        SetLoginButtonOnSettingsScreen();
    }

    public void LoginButtonOnSettingsScreen()
    {
        // Switched off at the press against a second one. Logging out redraws it as pressable, and
        // a sign-in keeps it off until it has ended.
        FacebookLoginButtonOnSettingsScreen.Interactable = false;
        if (IsSignedIn)
            LogOutToFacebook();
        else
            LoginToFaceBook();
    }

    public void LoginToFaceBook() => Cloud.SignIn();

    public void LogOutToFacebook()
    {
        try
        {
            Social.LogOut();
            Cloud.auth?.SignOut();
        }
        catch (ServiceException error)
        {
            // A failure is only logged, so that the redraw below still runs and gives the button
            // back.
            Log.Error($"log out to facebook finish {error.Message}");
        }
        SetLoginButtonOnSettingsScreen();
    }

    protected override void OnCreate()
    {
        instance = this;
        SetLoginButtonOnSettingsScreen();
        FirebaseRemoteConfigController.Updated += SetLoginButtonOnSettingsScreen;
        FacebookLoginButtonOnSettingsScreen.Clicked += LoginButtonOnSettingsScreen;
        // Opens the cloud-save offer first; the sign-in starts from the connect button there.
        Welcome.FacebookConnectButtonOnMainmenu.Clicked += () => Cloud.OpenFacebookSavePanel(FirebaseDatabaseController.ConnectView);
        BindInvitation();
    }

    protected override void OnStart() => InitializeFacebookSdk();

    /// <summary>
    /// Updated is a static event and outlives this component, so a handler left on it would keep
    /// redrawing the buttons of a destroyed scene.
    /// </summary>
    protected override void OnDestroy() => FirebaseRemoteConfigController.Updated -= SetLoginButtonOnSettingsScreen;
}
