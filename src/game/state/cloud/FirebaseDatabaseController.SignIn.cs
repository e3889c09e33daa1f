namespace LetrasViajeras.Game;

// A sign-in that the player asked for: its buttons stay switched off while it runs, and it ends, within a bound, signed in
// or with a notice and no sign-in left half made.
sealed partial class FirebaseDatabaseController
{
    /// <summary>How long a sign-in may go unanswered, counted on the game's clock, which stands still under a login dialog.</summary>
    public const float SignInPatience = 10;

    const string CloudFailedNotice = "notice_cloud_failed";

    Routine? signingIn;
    Action? signInEnded;
    string failedNotice = CloudFailedNotice;
    int attempt;

    /// <summary>True from the press until the sign-in has ended one way or another.</summary>
    public bool IsSigningIn => signingIn is not null;

    /// <summary>Signs in to the social network where it is not, and then to the backend.</summary>
    /// <param name="loggedIn">Runs once the social network has a login, before the backend's answer.</param>
    /// <param name="ended">Runs when the sign-in has ended, whichever way; at once when another one is still running.</param>
    /// <param name="notice">What a failure before the social network's login says; the cloud's failure after it says its own.</param>
    public void SignIn(Action? loggedIn = null, Action? ended = null, string notice = CloudFailedNotice)
    {
        if (IsSigningIn)
        {
            ended?.Invoke();
            return;
        }

        int mine = ++attempt;
        (signInEnded, failedNotice) = (ended, notice);
        signingIn = Run(GiveUp(mine));
        ShowSigningIn();
        if (Social.IsLoggedIn)
        {
            failedNotice = CloudFailedNotice;
            Run(LoginFirebaseWithFacebook());
            return;
        }

        Social.LogIn(FacebookController.perms, result =>
        {
            if (mine != attempt)
                return;
            if (result.Cancelled)
            {
                EndSignIn(mine, succeeded: true);
                return;
            }

            if (Social.IsLoggedIn)
            {
                failedNotice = CloudFailedNotice;
                loggedIn?.Invoke();
            }
            Run(LoginFirebaseWithFacebook());
        });
    }

    IEnumerator<Wait> GiveUp(int mine)
    {
        yield return Wait.Seconds(SignInPatience);
        Log.Error("The sign-in has had no answer in time");
        EndSignIn(mine, succeeded: false);
    }

    /// <summary>Ends the player's sign-in, when it is still the one running; the merge at a start is not one.</summary>
    /// <param name="succeeded">False for a failure, which is said and leaves no login behind; a cancel is not one.</param>
    void EndSignIn(int mine, bool succeeded)
    {
        if (mine != attempt || signingIn is null)
            return;
        attempt++;
        signingIn.Stop();
        signingIn = null;
        if (!succeeded)
        {
            if (firebaseUser is not null)
                auth?.SignOut();
            Social.LogOut();
            Notice.Pass(Texts.Get(failedNotice));
        }
        ShowSigningIn();
        var ended = signInEnded;
        signInEnded = null;
        ended?.Invoke();
    }

    /// <summary>Both ways to sign in look switched off while one runs.</summary>
    void ShowSigningIn()
    {
        FacebookSavePanel.ConnectButton.Interactable = !IsSigningIn;
        FacebookController.instance.SetLoginButtonOnSettingsScreen();
    }
}
