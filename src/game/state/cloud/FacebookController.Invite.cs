/*
 * Runs the invitation panel, from opening it to thanking the player. AppRequest sends the
 * invitation directly when there is a social login, and otherwise signs in first and sends it from
 * the sign-in's callback. Inviting tracks the one request under way, and CallBackAppResult ends it
 * and shows the outcome. The flag invitationAsked tells a sign-in that led to an invitation from
 * one that did not.
 */
namespace LetrasViajeras.Game;

// The invitation panel.
sealed partial class FacebookController
{
    public readonly InviteView FacebookInvitePanel = Layers.Panels.Add(new InviteView());

    /// <summary>
    /// The screen that was active when the panel opened, given back on closing.
    /// </summary>
    GameManager.Screens currentScreen;
    Awaited? inviting;
    bool invitationAsked;

    Awaited Inviting => inviting ??= new(FacebookInvitePanel.FacebookInviteButton, "notice_invite_failed");

    public void OpenFacebookPanel()
    {
        var (screens, view) = (GameManager.instance, FacebookInvitePanel);
        if (view.IsOpen)
            return;
        // Done before the active screen is noted below, so that closing this panel returns to what
        // lay under the video panel's closing.
        if (screens.ActiveScreen == GameManager.Screens.WatchPanel)
            ShopController.instance.CloseVideoPanel();

        // Puts the panel back to its first state, since an earlier invitation may have left the
        // thanks or the collect button showing.
        Welcome.FreeCoinImageInWelcomeScreen.Active = view.InformTextAfterInvite.Active = view.CollectButton.Active = false;
        (view.InformText.Active, view.FacebookInviteButton.Active) = (true, FirebaseRemoteConfigController.IsFacebookEnabled);
        (currentScreen, screens.ActiveScreen) = (screens.ActiveScreen, GameManager.Screens.FacebookInvitePanel);
        view.Open();
    }

    public void CloseFacebookPanel()
    {
        // Without an open panel currentScreen is out of date and must not be put back.
        if (!FacebookInvitePanel.IsOpen)
            return;
        GameManager.instance.ActiveScreen = currentScreen;
        FacebookInvitePanel.Close();
    }

    public void SetFacebookShareIconAndText() =>
        FacebookInvitePanel.FacebookIconOnShareButton.Active = FacebookInvitePanel.FacebookTextOnShareButton.Active = true;

    /// <summary>The button stays switched off until the invitation is sent, cancelled or given up.</summary>
    public void AppRequest()
    {
        SoundManager.instance.PlayButtonClick();
        // A login first is bounded by the sign-in's own patience.
        if (!Inviting.Begin(timed: Social.IsLoggedIn))
            return;
        // Cleared before SignIn, which calls ended at once when another sign-in is running;
        // LetGoOfInviteButton then sees false and frees the button.
        invitationAsked = false;
        if (Social.IsLoggedIn)
            SendInvitation();
        else
            Cloud.SignIn(loggedIn: SendInvitation, ended: LetGoOfInviteButton, notice: "notice_invite_failed");
    }

    void BindInvitation()
    {
        Welcome.InviteButton.Clicked += OpenFacebookPanel;
        ShopController.instance.VideoPanel.InviteButton.Clicked += OpenFacebookPanel;
        FacebookInvitePanel.Cross.Clicked += CloseFacebookPanel;
        FacebookInvitePanel.FacebookInviteButton.Clicked += AppRequest;
        FacebookInvitePanel.FacebookShareButton.Clicked += RateController.instance.shareMessage;
        FacebookInvitePanel.CollectButton.Clicked += Collect;
    }

    // A sign-in that ended without a login asked for no invitation, so nothing else would give the button back.
    void LetGoOfInviteButton()
    {
        // Once an invitation is asked for, its own answer ends the wait. Ending it here, when the
        // cloud sign-in finishes, would make CallBackAppResult drop that answer.
        if (!invitationAsked)
            Inviting.End();
    }

    void SendInvitation()
    {
        invitationAsked = true;
        // A wait that began with a login had no time limit; it gets one from here.
        Inviting.Time();
        Social.Invite(Texts.Get("check_out"), "app_non_users", CallBackAppResult);
        RemoteConfigController.SendFirebaseData("ce_facebook_share_click");
    }

    void CallBackAppResult(SocialResult result)
    {
        var view = FacebookInvitePanel;
        Log.Info($"app request result : {result.Raw}");
        // An answer that comes when no request is waiting any more changes nothing.
        if (!Inviting.End())
            return;
        if (result.Cancelled)
        {
            view.InformText.Active = view.FacebookInviteButton.Active = true;
        }
        else if (result.Error is null)
        {
            (view.CollectButton.Active, view.FacebookInviteButton.Active, view.InformText.Active) = (true, false, true);
            RemoteConfigController.SendFirebaseData("ce_facebook_share_done");
        }
        else
        {
            // The panel is left as it was, so the player can try again.
            Notice.Pass(Texts.Get("notice_invite_failed"));
        }
    }

    /// <summary>An invitation earns thanks and no coins.</summary>
    void Collect()
    {
        // Swaps the collect button and the first text for the thanks.
        var view = FacebookInvitePanel;
        (view.CollectButton.Active, view.InformText.Active, view.InformTextAfterInvite.Active) = (false, false, true);
        SoundManager.instance.PlayButtonClick();
    }
}
