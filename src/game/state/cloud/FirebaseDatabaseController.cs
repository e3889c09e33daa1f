/*
 * Keeps the signed-in player's progress level between device and cloud. InitializeFirebase waits
 * for the backend, subscribes AuthStateChanged and syncs at once if a user is already signed in; a
 * Facebook sign-in reaches the same sync through OnSignInEnded. UpdateStatusWithCloud reads the
 * record, then Merge either restores a higher cloud level or hands over to UpdateStatus for an
 * upload. Answers arrive later on the main thread, so each operation copies attempt when it begins
 * and uses that copy to tell whether its sign-in is still the current one.
 */
namespace LetrasViajeras.Game;

/// <summary>The cloud save: signs in to the backend and keeps the player's record there level with the device.</summary>
sealed partial class FirebaseDatabaseController : Controller<FirebaseDatabaseController>
{
    const string PreHighestKey = "PreHighestPuzzleIndex";

    /// <summary>Null until the backend is ready.</summary>
    public ICloudAuth? auth { get; private set; }
    /// <summary>
    /// The user that syncs work for, null when nobody is signed in. It is stored apart from
    /// auth.CurrentUser so that AuthStateChanged can tell a real change from a repeated event.
    /// </summary>
    public CloudUser? firebaseUser { get; private set; }

    protected override bool OutlivesScene => true;

    static GameDataController Progress => GameDataController.instance;
    static ISocialNetwork Social => Outside.Get<ISocialNetwork>();

    public IEnumerator<Wait> InitializeFirebase()
    {
        // If the backend's dependency check fails, this condition never comes true, and the
        // coroutine waits here for the rest of the run.
        yield return Wait.Until(() => RemoteConfigController.isFirebaseInitialized);

        // A sign-in may have been waiting for the backend beside the start-up.
        if (auth is not null)
            yield break;
        // Nothing yields between the null check and this assignment, so of two coroutines released
        // by the same wait only the first subscribes the handler.
        auth = Outside.Get<ICloudAuth>();
        auth.StateChanged += AuthStateChanged;
        FacebookController.instance.SetLoginButtonOnSettingsScreen();
        firebaseUser = auth.CurrentUser;
        if (firebaseUser is not null)
            UpdateStatusWithCloud();
    }

    public void AuthStateChanged(object? sender, EventArgs eventArgs)
    {
        Log.Info("----------------AuthStateChanged starts----------------- ");
        // Only events from the auth held here count, and only when the user differs. This handler
        // records the user but starts no sync itself.
        if (auth is { CurrentUser: var user } && sender == auth && user != firebaseUser)
        {
            // The two users differ here, so a null user means firebaseUser is not null, which is
            // what the ! relies on.
            Log.Info(user is null ? $"----------------Signed out {firebaseUser!.Id}" : $"----------------Signed in {user.Id}");
            firebaseUser = user;
        }
        FacebookController.instance.SetLoginButtonOnSettingsScreen();
        Log.Info("----------------AuthStateChanged ends----------------- ");
    }

    public IEnumerator<Wait> LoginFirebaseWithFacebook()
    {
        // Copied before the wait for the backend, so that a sign-in given up during that wait is
        // recognised as stale in OnSignInEnded.
        int mine = attempt;
        // InitializeFirebase ends only once auth is set, by itself or by the start-up's run of it,
        // so auth! holds below.
        if (auth is null)
            yield return Wait.For(InitializeFirebase());
        if (Social.AccessToken is { } token)
            auth!.SignIn(token).ThenOnMainThread(signIn => OnSignInEnded(signIn, mine));
        else
            EndSignIn(mine, succeeded: false);
    }

    /// <summary>Restores a cloud record that is ahead of the device, and uploads over any other.</summary>
    public void UpdateStatusWithCloud()
    {
        if (SignedIn() is not { } user)
            return;
        Log.Info($"UpdateStatusWithCloud Attempting to update game status  {user.Id}");
        var mine = attempt;
        // A successful read with a null result has nothing to merge, so the device's progress is
        // uploaded instead.
        Outside.Get<ICloudDatabase>().Read(User.Collection, user.Id).ThenOnMainThread(read =>
        {
            // The answer says nothing about the record of whoever has signed in since.
            if (user != firebaseUser)
                return;
            if (!read.IsCompletedSuccessfully)
            {
                Log.Error($"{user.Id} is faulted");
                EndSignIn(mine, succeeded: false);
            }
            else if (read.Result is { } record)
                Merge(User.Member(record, nameof(User.level)), User.Member(record, nameof(User.score)), mine);
            else
                UpdateStatus();
        });
    }

    /// <summary>Uploads the device's progress.</summary>
    public void UpdateStatus()
    {
        if (SignedIn() is not { } user)
            return;
        // The record is built before the write starts, so progress made while it is under way has
        // to wait for a later upload.
        var record = new User(Progress.highestPuzzleIndex, Progress.score, Progress.credit);
        Log.Info($"Attempting to update level {record.level}  ");
        var mine = attempt;
        Outside.Get<ICloudDatabase>().Write(User.Collection, user.Id, record.ToJson()).ThenOnMainThread(write =>
        {
            if (!write.IsCompletedSuccessfully)
            {
                Log.Error($"{write.Exception?.InnerException}");
                EndSignIn(mine, succeeded: false);
                return;
            }

            Log.Info("Transaction complete.");
            // The sign-in it belonged to was given up, said to have failed and undone, so it has nothing to show.
            if (mine != attempt)
                return;
            EndSignIn(mine, succeeded: true);
            if (!firstQuery)
                return;
            // Cleared before the panel opens, so that later uploads finish without showing it
            // again.
            firstQuery = false;
            OpenFacebookSavePanel(SavedView);
        });
    }

    protected override void OnStart() => Run(InitializeFirebase());

    CloudUser? SignedIn()
    {
        if (firebaseUser is null)
            Log.Info("Not logged in");
        return firebaseUser;
    }

    void OnSignInEnded(Task<CloudUser> signIn, int mine)
    {
        if (!signIn.IsCompletedSuccessfully)
        {
            Log.Error(signIn.IsCanceled
                ? "SignInWithCredentialAsync was canceled."
                : $"SignInWithCredentialAsync encountered an error: {signIn.Exception?.InnerException}");
            EndSignIn(mine, succeeded: false);
        }
        else if (mine != attempt)
        {
            // The player was told that it failed, so a late sign-in is not kept.
            Log.Info("A sign-in came after it was given up");
            auth!.SignOut();
        }
        else if (signIn.Result == auth!.CurrentUser)
        {
            // Set here without waiting for AuthStateChanged, because the sync below takes its user
            // from this property and would stop at once on null.
            firebaseUser = signIn.Result;
            Log.Info($"User signed in successfully: {firebaseUser.DisplayName} ({firebaseUser.Id})");
            FacebookController.instance.SetLoginButtonOnSettingsScreen();
            UpdateStatusWithCloud();
        }
    }

    void Merge(string levelText, string scoreText, int mine)
    {
        // A missing or damaged level arrives as empty text, which gives no number; the attempt
        // then fails with device and cloud both left unchanged.
        if (User.Number(levelText) is not { } level)
        {
            Log.Warning($"parse edemedi yazik score : {scoreText}, level : {levelText}");
            EndSignIn(mine, succeeded: false);
            return;
        }

        int highest = Progress.highestPuzzleIndex;
        Log.Info($"parse etti local : {highest}, cloud : {level}");
        // Caps the cloud level at the puzzles this device has. With 300 puzzles, a cloud level of
        // 320 counts as 300, so a device already at 300 uploads rather than restores.
        level = Math.Min(level, Progress.puzzleList.Count);
        if (highest >= level)
        {
            UpdateStatus();
            return;
        }

        // Must come before the next line, which overwrites the level the device had reached.
        Preferences.SetInt(PreHighestKey, highest);
        Progress.highestPuzzleIndex = level;
        // A score that is no number leaves the device's score alone, while the level restored
        // above still stands.
        if (User.Number(scoreText) is { } score)
        {
            Progress.score = score;
            GameManager.instance.WellcomeScreen.ScoreTextInMainScreen.Show(score, format: "0");
        }
        Log.Info($"score : {scoreText}, level : {levelText}");
        EndSignIn(mine, succeeded: true);
        OpenFacebookSavePanel(RestoredView);
    }
}
