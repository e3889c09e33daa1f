/*
 * Runs the game against a temporary folder that plays the cloud, and checks signing in, uploading,
 * restoring and signing out. Players started on the same folder act as separate devices of one
 * user, because the record's file name comes from the profile's id. SignIn and OpenConnect go
 * through the screens, while CloudSetUp's SignedIn sets the preferences of an earlier sign-in.
 * Records are written behind the frames, so a test must call AfterWrites or WaitForBackground
 * before it reads the file.
 */
using LetrasViajeras.Services;

namespace LetrasViajeras.Tests;

/// <summary>The local sign-in and the cloud save, over a cloud folder that several data folders may share.</summary>
public sealed class CloudSaveTests : IDisposable
{
    const string Profile = "Viajero";

    readonly string cloud = Directory.CreateTempSubdirectory("letras-cloud-").FullName;

    /// <summary>
    /// Looked up at each use and not kept, so after a relaunch they give the instance that is
    /// current then.
    /// </summary>
    static FirebaseDatabaseController Cloud => FirebaseDatabaseController.instance;
    static CloudSaveView Panel => Cloud.FacebookSavePanel;

    string RecordPath => Path.Combine(cloud, "users", $"{LocalCloudAuth.UserOf(Profile).Id}.json");

    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so no record
    /// passes from one case to another.
    /// </summary>
    public void Dispose() => Directory.Delete(cloud, recursive: true);

    [Fact]
    public void Progress_goes_up_from_one_folder_and_comes_down_in_another()
    {
        using var first = Player.AtLevel(30).WithScore(4000).Online(cloud).Launch();
        SignIn(first);
        Assert.StartsWith("¡Tu progreso ya está en la nube!", Panel.UpdateInfoText.Text);
        Assert.Contains(PuzzleName(29), Panel.UpdateInfoText.Text);
        // The record counts finished levels: a player at level 30 has finished 29. PuzzleName
        // takes an index from zero, so 29 there is the thirtieth puzzle.
        Assert.Equal("""{"level":29,"score":4000,"coin":200}""", File.ReadAllText(RecordPath));

        using var second = Player.AtLevel(5).WithScore(100).WithCoins(7).Online(cloud).Launch();
        SignIn(second);
        Assert.StartsWith("¡Hemos recuperado tu progreso!", Panel.UpdateInfoText.Text);
        // Level and score come from the record, but the coins stay at this folder's 7 although the
        // record says 200.
        Assert.Equal((29, 4000, 7), (second.Highest, second.Score, second.Coins));
        // The restore raises the highest level and leaves the current puzzle where it was; the
        // panel names both.
        Assert.Equal(4, GameDataController.instance.currentPuzzleIndex.Value);
        Assert.Contains(PuzzleName(4), Panel.UpdateInfoText.Text);
        Assert.Contains(PuzzleName(29), Panel.UpdateInfoText.Text);

        // The sign-in lasts, and the restored progress is on disk.
        second.Tap(Panel.LevelsButton).Restart().Wait(1);
        Assert.Equal((29, 4000), (second.Highest, second.Score));
        Assert.False(Panel.IsOpen);
        // The sign-in's token must not end up in the log.
        Assert.DoesNotContain(second.Box.LogLines, line => line.Contains(LocalSocialNetwork.TokenPrefix));
    }

    /// <summary>
    /// Only the level decides: 25 against 10 is restored, and its 900 points replace 5000 though
    /// they are fewer. An equal or lower level is written over. A score that is no number leaves
    /// the local score in place, and a level that is no number means neither a restore nor an
    /// upload.
    /// </summary>
    [Theory]
    [InlineData(10, """{"level":25,"score":900,"coin":5}""", 25, 900)]
    [InlineData(25, """{"level":25,"score":900,"coin":5}""", 25, 5000)]
    [InlineData(25, """{"level":3}""", 25, 5000)]
    [InlineData(10, """{"level":"abc","score":900}""", 10, 5000)]
    [InlineData(10, """{"level":25,"score":"many"}""", 25, 5000)]
    [InlineData(10, "not a record", 10, 5000)]
    public void A_record_that_is_ahead_is_restored_and_any_other_is_written_over(int highest, string record, int restored, int score)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(RecordPath)!);
        File.WriteAllText(RecordPath, record);

        // The player is already signed in, so the comparison with the record happens at launch,
        // with no tap.
        using var game = Player.AtLevel(highest + 1).WithScore(5000).Online(cloud).SignedIn().Launch().Wait(1);
        game.Box.AfterWrites();

        Assert.Equal((restored, score, 200), (game.Highest, game.Score, game.Coins));
        var isRestored = restored > highest;
        Assert.Equal(isRestored, Panel.IsOpen);
        var isReadable = User.Number(User.Member(record, "level")) is not null;
        // A record whose level can't be read stays on disk exactly as it was, and so does one that
        // was restored.
        Assert.Equal(isReadable && !isRestored ? $$"""{"level":{{highest}},"score":5000,"coin":200}""" : record, File.ReadAllText(RecordPath));
    }

    [Fact]
    public void A_level_past_the_last_puzzle_counts_as_the_last_and_the_panel_names_it()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(RecordPath)!);
        File.WriteAllText(RecordPath, """{"level":999999,"score":1}""");

        using var game = Player.AtLevel(3).Online(cloud).SignedIn().Launch().Wait(1);
        var count = GameDataController.instance.puzzleList.Count;

        // The highest level is a count and may equal the number of puzzles, so the puzzle that the
        // panel names is at count - 1.
        Assert.Equal(count, game.Highest);
        Assert.Contains(PuzzleName(count - 1), Panel.UpdateInfoText.Text);
    }

    /// <summary>
    /// Finishing level 11 uploads 11. The replay of an older puzzle leaves the highest at 10 and
    /// uploads nothing. Finishing 1188, the last, raises the highest but uploads nothing either.
    /// </summary>
    [Theory]
    [InlineData(11, null, 11)]
    [InlineData(11, "BÓSFORO 5", null)]
    [InlineData(1188, null, null)]
    public void Each_new_level_is_uploaded_but_not_a_replay_nor_the_last_of_all(int level, string? replay, int? uploaded)
    {
        using var game = Player.AtLevel(level).Online(cloud).SignedIn().Launch().Wait(1).ClosePopUps();
        game.Box.AfterWrites();
        // The launch has already uploaded a record. With that one deleted, a file found at the end
        // can only come from the level just played.
        File.Delete(RecordPath);

        if (replay is null)
            game.Play();
        else
            game.OpenMap().OpenSection("istanbul1").Tap(replay).WaitForBoard();
        game.Solve().Wait(2).Box.AfterWrites();

        Assert.Equal(uploaded is null ? null : $$"""{"level":{{uploaded}},"score":0,"coin":200}""", File.Exists(RecordPath) ? File.ReadAllText(RecordPath) : null);
        Assert.Equal(replay is null ? level : level - 1, game.Highest);
    }

    [Fact]
    public void Signing_out_stops_the_uploads_until_the_next_sign_in()
    {
        using var game = Player.AtLevel(8).Online(cloud).Launch();
        SignIn(game).Tap(Panel.LevelsButton).Wait(1).OpenSettings();
        var button = FacebookController.instance.FacebookLoginButtonOnSettingsScreen;
        Assert.Equal("CERRAR SESIÓN", button.Caption.Text);

        game.Tap(button).Wait(0.5f);
        Assert.Equal("CONECTAR", button.Caption.Text);
        Assert.Null(Cloud.firebaseUser);

        GameDataController.instance.IncreaseCurrentPuzzleIndex();
        game.Wait(0.5f).Box.AfterWrites();
        // Level 8 means 7 finished, which the sign-in uploaded. The progress made after signing
        // out must not replace it.
        Assert.Contains("""{"level":7,""", File.ReadAllText(RecordPath));
        Assert.Contains("Not logged in", game.Box.LogLines);
    }

    /// <summary>
    /// Three places to fail: the player cancels, the social service fails before there is a choice
    /// to tap (hence the empty text), or the cloud refuses the profile that was chosen.
    /// </summary>
    [Theory]
    [InlineData("Cancelar", "Social", "Healthy")]
    [InlineData("", "Social", "Fail")]
    [InlineData("Entrar como Viajero", "CloudAuth", "Fail")]
    public void A_sign_in_that_fails_changes_nothing_and_can_be_tried_again(string choice, string service, string health)
    {
        using var game = Player.AtLevel(8).Online(cloud).WithService(service, health).Launch();

        OpenConnect(game);
        if (choice.Length > 0)
            game.Tap(choice);
        game.Wait(1);

        Assert.False(File.Exists(RecordPath));
        Assert.Null(Cloud.firebaseUser);
        Assert.True(Panel.ConnectButton.Interactable);
    }

    /// <summary>
    /// The cloud's disk holds the upload past the sign-in's patience, so the player is told it failed and is signed out; when
    /// the disk answers at last, the record is there, but nothing says that the progress is in the cloud.
    /// </summary>
    [Fact]
    public void An_upload_that_comes_back_after_its_sign_in_was_given_up_shows_nothing()
    {
        using var answers = new ManualResetEventSlim();
        using var game = Player.AtLevel(8).Online(cloud).Launch();
        // The hook is asked about a path before the disk is used. For the cloud's folder it blocks
        // until the event is set, and its null then lets the write go ahead.
        Files.Refusal = path =>
        {
            if (path.StartsWith(cloud, StringComparison.Ordinal))
                answers.Wait();
            return null;
        };
        try
        {
            // One second past the patience is enough for the sign-in to be given up while its
            // write is still held.
            OpenConnect(game).Tap($"Entrar como {Profile}").Wait(FirebaseDatabaseController.SignInPatience + 1);
            Assert.True(game.Sees(Texts.Get("notice_cloud_failed")));
            Assert.Null(Cloud.firebaseUser);

            answers.Set();
            game.Box.AfterWrites();
            game.Wait(1);

            Assert.True(File.Exists(RecordPath));
            // The panel itself may still be open on its connect page; only the page that reports
            // success must not show.
            Assert.False(Panel.IsOpen && Panel.UpdatePanel.Active, "the panel that says the progress is in the cloud");
            Assert.Equal("CONECTAR", FacebookController.instance.FacebookLoginButtonOnSettingsScreen.Caption.Text);
        }
        finally
        {
            // Set again in case a check failed before the first call, since the held write would
            // otherwise wait for good. The hook is static and would reach into other tests if it
            // stayed.
            answers.Set();
            Files.Refusal = null;
        }
    }

    /// <summary>A social login whose cloud sign-in never got through, as a failed one used to leave, is a sign-in to make.</summary>
    [Fact]
    public void A_social_login_with_no_cloud_sign_in_is_offered_to_connect()
    {
        // The social profile is saved but the cloud user is not, so the game must offer to connect
        // and not to sign out.
        using var game = Player.AtLevel(8).Online(cloud).WithPreference("LocalSocialProfile", Profile).Launch().Wait(1).ClosePopUps();
        Assert.True(GameManager.instance.WellcomeScreen.FacebookConnectButtonOnMainmenu.IsReachable);
        var button = FacebookController.instance.FacebookLoginButtonOnSettingsScreen;
        game.OpenSettings().Wait(0.5f);
        Assert.Equal("CONECTAR", button.Caption.Text);

        // The sign-in ends once its record is on disk, written behind the frame.
        game.Tap(button).Box.WaitForBackground(() => !Cloud.IsSigningIn);

        Assert.Equal("CERRAR SESIÓN", button.Caption.Text);
        Assert.True(File.Exists(RecordPath));
    }

    [Fact]
    public void No_record_name_can_leave_its_collection()
    {
        using var box = new Sandbox().Put(Settings.FileName, "Cloud:Folder", cloud);
        // The box is booted without a player, since the database is used directly and needs only
        // the folder setting.
        box.Boot();
        var database = new LocalCloudDatabase();

        Assert.All(["../escape", "a/b", "", "..", "c:\\x"], id =>
            Assert.True(database.Write(User.Collection, id, "{}").IsFaulted, id));
        // The refusal comes before any directory is made, so not even the collection's own folder
        // exists.
        Assert.Empty(Directory.GetFileSystemEntries(cloud));
    }

    [Fact]
    public void The_sign_in_says_it_is_local_and_asks_for_no_password()
    {
        using var game = Player.AtLevel(8).Online(cloud).Launch();

        // Stops at the sign-in dialog with no profile chosen, so the texts are read before anyone
        // is signed in.
        OpenConnect(game);

        Assert.True(game.Sees("Inicio de sesión local"));
        Assert.True(game.Sees("Este inicio de sesión es local: no pide contraseña"));
        Assert.True(game.Sees("Entrar como Viajero"));
    }

    [Fact]
    public void The_invitation_is_offered_only_while_the_switch_is_on()
    {
        using var game = Player.AtLevel(8).Launch();
        var welcome = GameManager.instance.WellcomeScreen;
        Assert.False(welcome.InviteButton.IsReachable || welcome.FacebookConnectButtonOnMainmenu.IsReachable);

        // C# evaluates the chain before the argument, so the invite button is taken from the
        // screen of the new launch. The variable above still refers to the earlier one.
        game.Quit().Online(cloud).Launch().ClosePopUps().Tap(GameManager.instance.WellcomeScreen.InviteButton).Wait(0.6f);
        var panel = FacebookController.instance.FacebookInvitePanel;
        Assert.True(panel.IsOpen);
        game.Back().Wait(0.5f);
        Assert.False(panel.IsOpen);

        // Copying the invitation is what counts as sharing: it makes the reward collectable and
        // records the event.
        game.Tap(GameManager.instance.WellcomeScreen.InviteButton).Wait(0.6f).Tap(panel.FacebookInviteButton).Tap("Entrar como Viajero").Tap("Copiar invitación").Wait(0.5f);
        Assert.True(panel.CollectButton.Active);
        Assert.Contains("da la vuelta al mundo", game.Box.Clipboard.Text);
        Assert.Contains("ce_facebook_share_done", game.Box.Events);
    }

    /// <summary>The panel comes once the record is on the cloud's disk, which the frames do not wait for.</summary>
    static Player SignIn(Player game)
    {
        OpenConnect(game).Tap($"Entrar como {Profile}").Box.WaitForBackground(() => Panel.IsOpen && Panel.UpdatePanel.Active);
        return game.Wait(0.6f);
    }

    /// <summary>Presses the connect button of the welcome screen and then of the panel, once that has opened.</summary>
    static Player OpenConnect(Player game) => game.ClosePopUps()
        .Tap(GameManager.instance.WellcomeScreen.FacebookConnectButtonOnMainmenu)
        .Wait(0.6f)
        .Tap(Panel.ConnectButton);

    static string PuzzleName(int index)
    {
        var puzzle = GameDataController.instance.puzzleList[index];
        return $"{puzzle.puzzleUpperDisplay}-{puzzle.puzzleName}";
    }
}

/// <summary>
/// Chain these before Launch, as the tests do, so the game starts with them. SignedIn needs both of
/// its preferences: with the social profile alone the game still offers to connect.
/// </summary>
static class CloudSetUp
{
    /// <summary>With the cloud switch on and the cloud in a folder of its own.</summary>
    public static Player Online(this Player player, string cloud) =>
        player.WithRemoteConfig("FacebookEnabled", true).WithSetting("Cloud:Folder", cloud);

    /// <summary>Signed in during an earlier run.</summary>
    public static Player SignedIn(this Player player) =>
        player.WithPreference("LocalSocialProfile", "Viajero").WithPreference("LocalCloudUser", "Viajero");

    public static Player WithScore(this Player player, int score) => player.WithPreference("Score", score);
}
