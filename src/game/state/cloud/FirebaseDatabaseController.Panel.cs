namespace LetrasViajeras.Game;

// The cloud-save panel and its buttons.
sealed partial class FirebaseDatabaseController
{
    public const int ConnectView = 1;
    public const int RestoredView = 2;
    public const int SavedView = 3;

    public readonly CloudSaveView FacebookSavePanel = new();

    /// <summary>Set by the connect button, so that the next upload is announced.</summary>
    bool firstQuery;

    /// <summary>The panel can open over anything, and a tutorial, a finish screen or another panel must not be walked out of.</summary>
    static bool MayLeaveScreen => !GameManager.instance.backButtonDisabled && GameManager.instance.ActiveScreen switch
    {
        GameManager.Screens.SettingsPanel => true,
        GameManager.Screens.WelcomeScreen or GameManager.Screens.Gameplayscreen
            or GameManager.Screens.MainLevelScreen or GameManager.Screens.SubLevelScreen => !Layers.Panels.Any(panel => panel.Active),
        _ => false,
    };

    public void OpenFacebookSavePanel(int panelno)
    {
        Log.Info($"{panelno} ile geldi");
        var (view, now) = (FacebookSavePanel, NameOf(Progress.highestPuzzleIndex));
        (view.ConnectPanel.Active, view.UpdatePanel.Active) = (panelno == ConnectView, panelno != ConnectView);
        if (panelno == ConnectView)
            view.ConnectButton.Interactable = true;
        else if (panelno == RestoredView)
            view.UpdateInfoText.Text = string.Format(Texts.Get("save_from_cloud_info"), NameOf(Preferences.GetInt(PreHighestKey)), now);
        else
            view.UpdateInfoText.Text = string.Format(Texts.Get("save_from_local_info"), now);
        view.Present();
    }

    public void CloseFacebookSavePanel()
    {
        FacebookSavePanel.Close(seconds: 0);
        FacebookSavePanel.Active = false;
    }

    /// <summary>The panel stays, its button switched off, until the sign-in has come to what the panel then shows, or failed.</summary>
    public void Connect()
    {
        firstQuery = true;
        if (FacebookController.IsSignedIn && auth?.CurrentUser is { } user)
        {
            Log.Info("----------------firebase is logged in----------------- ");
            Log.Info($"{user.Id} is logged in");
            CloseFacebookSavePanel();
        }
        else
        {
            SignIn();
        }
        RemoteConfigController.SendFirebaseData("ce_facebook_cloud_click");
    }

    public void GoLevelButton()
    {
        CloseFacebookSavePanel();
        if (!MayLeaveScreen)
            return;
        var screens = GameManager.instance;
        if (screens.ActiveScreen == GameManager.Screens.WelcomeScreen)
            screens.Closemainmenuforcloud();
        else if (screens.ActiveScreen == GameManager.Screens.SettingsPanel)
            SettingsController.instance.CloseSettingsPanel();
        screens.OpenMainLevelPanel();
    }

    protected override void OnRegistered()
    {
        FacebookSavePanel.ConnectButton.Clicked += Connect;
        FacebookSavePanel.LevelsButton.Clicked += GoLevelButton;
    }

    protected override void OnFrame()
    {
        if (FacebookSavePanel.IsOpen)
            FacebookSavePanel.LevelsButton.Caption.Text = Texts.Get(MayLeaveScreen ? "cloud_see_levels" : "understood");
    }

    /// <summary>With every puzzle done, the index is past the end and the last one is named.</summary>
    static string NameOf(int index)
    {
        var puzzle = Progress.puzzleList[Math.Clamp(index, 0, Progress.puzzleList.Count - 1)];
        return $"{puzzle.puzzleUpperDisplay}-{puzzle.puzzleName}";
    }
}
