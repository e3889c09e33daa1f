namespace LetrasViajeras.Tests;

/// <summary>The date from a real server on loopback.</summary>
public sealed class TrustedDateTests
{
    const string Header = "dAtE: Thu, 29 Feb 2024 23:15:08 GMT";

    static readonly DateTime ServerTime = new(2024, 2, 29, 23, 15, 8);

    static TimerController Timer => TimerController.instance;

    [Theory]
    [InlineData(200)]
    [InlineData(404)]
    public void Any_answer_with_a_date_replaces_the_device_clock(int status)
    {
        using var server = new LoopbackServer(_ => status == 200 ? WebAnswer.Ok("a page", Header) : WebAnswer.Error(status, Header));
        using var box = Start(server);

        box.WaitForBackground(() => Timer.currentDate == ServerTime);

        Assert.Equal(0, Timer.tryingCount);
        Assert.Single(server.Requests);
    }

    [Fact]
    public void Four_failures_leave_no_date_and_later_requests_try_once()
    {
        Queue<WebAnswer> answers = new(
        [
            WebAnswer.Error(500), WebAnswer.Garbage, WebAnswer.Ok("", "Date: 2024-02-29"), WebAnswer.Ok("no date"),
            WebAnswer.Error(503), WebAnswer.Ok("", Header),
        ]);
        using var server = new LoopbackServer(_ => answers.Dequeue());
        using var box = Start(server);

        box.WaitForBackground(() => !Timer.HasDate);
        Assert.Equal(4, server.Requests.Count);

        AskAgain();
        Assert.Equal((5, false), (server.Requests.Count, Timer.HasDate));

        AskAgain();
        Assert.Equal((ServerTime, 0), (Timer.currentDate, Timer.tryingCount));

        void AskAgain()
        {
            var request = Timer.Run(Timer.GetCurrentDate());
            box.WaitForBackground(() => !request.IsRunning);
        }
    }

    [Theory]
    [InlineData("Healthy", 1)]
    [InlineData("Fail", 0)]
    public void The_device_clock_stands_in_while_the_server_stalls_and_is_today_once_the_attempt_runs_out_or_without_a_network(
        string network, int attempts)
    {
        using var server = new LoopbackServer(_ => WebAnswer.Stall);
        using var box = Start(server, network);

        box.Wait(5);

        Assert.Equal((box.Time.Now.Date, attempts), (Timer.currentDate.Date, Timer.tryingCount));
        Assert.Equal(attempts == 0, Timer.Today is not null);
        box.WaitForBackground(() => Timer.Today is not null);
        Assert.Equal(box.Time.Now.Date, Timer.Today!.Value.Date);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clock_turned_back_stays_on_the_latest_day_seen_unless_a_server_answers(bool hasServer)
    {
        using var server = new LoopbackServer(_ => WebAnswer.Ok("a page", Header));
        using var box = new Sandbox();
        if (hasServer)
            box.Put(Settings.FileName, "Endpoints:Date", server.Address);
        box.Time.Now = new(2025, 3, 13, 9, 0, 0);
        Boot();
        box.Quit();

        box.Time.Now = new(2025, 3, 10, 18, 30, 0);
        Boot();
        Assert.Equal(new DateTime(2025, 3, 13), Timer.currentDate.Date);

        if (hasServer)
            box.WaitForBackground(() => Timer.currentDate == ServerTime);

        void Boot()
        {
            box.Boot();
            Scene.Load(_ => Scene.Spawn(new TimerController()));
            box.Step();
        }
    }

    [Fact]
    public void Without_a_date_server_a_clock_turned_back_or_forth_brings_no_day_round_again()
    {
        using var game = Player.AtLevel(20).WithCoins(0).Launch().On(new(2025, 3, 13, 9, 0, 0)).Restart();
        game.WaitUntil(() => game.DailyGift.IsOpen, "the gift").OpenDailyGift().Tap(game.DailyGift.CollectButton).Wait(2);
        game.PlayDaily().Solve().WaitUntil(() => game.DailyPanel.Continue.IsReachable).Wait(1).Tap("CONTINUAR").CloseAd().WaitForBoard().Back();
        game.OpenTasks().Tap("VER").WatchVideo().Wait(2).OpenTasks().Tap("RECOGER").Wait(3).Back().Wait(1);
        var earned = (game.Coins, DailyMonth.TotalStars, Preferences.GetString("DailyPuzzlePlayedDays"));

        foreach (var turned in (DateTime[])[new(2025, 3, 12, 9, 0, 0), new(2025, 2, 13, 8, 0, 0), new(2025, 3, 13, 20, 0, 0), new(2024, 3, 14, 9, 0, 0)])
        {
            game.On(turned).Restart().Wait(5);

            Assert.False(game.DailyGift.IsOpen, $"{turned}");
            Assert.Equal(("13", true), (game.DailyButton.Day.Text, game.DailyButton.FinishedIcon.IsVisible));
            Assert.Equal(earned, (game.Coins, DailyMonth.TotalStars, Preferences.GetString("DailyPuzzlePlayedDays")));
            Assert.NotEqual(0, Preferences.GetInt("DT_RewardedWatchedRewardedVideo"));
        }

        game.On(new(2025, 3, 14, 9, 0, 0)).Restart().WaitUntil(() => game.DailyGift.IsOpen, "the next day's gift");
        Assert.True(game.DailyButton.NotiIcon.IsVisible);
    }

    /// <summary>
    /// A device a day behind its server, which starts on the server's new day: the player's yesterday, which the device still
    /// takes for today, had its gift opened, its daily puzzle solved and two of its ten levels played.
    /// </summary>
    static Player Yesterday(LoopbackServer server) => Player.AtLevel(20).WithTasks(levels: 2)
        .WithPreference("DR_LastDOY", 71).WithPreference("DR_LastRewardDay", 1)
        .WithPreference("LastSolvedDailyPuzzle", 71).WithPreference("LastSolvedDailyPuzzleMonth", 3).WithPreference("DailyPuzzleState", 3)
        .WithSetting("Endpoints:Date", server.Address);

    const string NextDay = "Date: Thu, 13 Mar 2025 08:30:00 GMT";

    [Fact]
    public void The_first_start_on_the_servers_new_day_waits_for_it_and_gives_the_new_day()
    {
        using var server = new LoopbackServer(_ => WebAnswer.Ok("a page", NextDay));
        using var game = Yesterday(server).Launch();

        game.Box.WaitForBackground(() => game.DailyGift.IsOpen);
        Assert.Equal(("13", true), (game.DailyButton.Day.Text, game.DailyButton.NotiIcon.IsVisible));
        Assert.True(game.OpenDailyGift().Tap(game.DailyGift.CollectButton).Wait(2).OpenTasks().Sees("0/10"));
        Assert.Equal(2, Preferences.GetInt("DR_LastRewardDay"));
    }

    [Fact]
    public void A_level_finished_while_the_servers_new_day_is_on_its_way_counts_for_that_day()
    {
        using var answered = new ManualResetEventSlim();
        using var server = new LoopbackServer(_ => answered.Wait(TimeSpan.FromSeconds(20)) ? WebAnswer.Ok("a page", NextDay) : WebAnswer.Stall);
        using var game = Yesterday(server).Launch();
        Assert.Null(Timer.Today);

        DailyTaskController.instance.IncreaseFinishedLevel();
        answered.Set();
        game.Box.WaitForBackground(() => DailyTaskController.instance.isTaskReady);

        Assert.Equal(13, Timer.Today!.Value.Day);
        Assert.Equal(1, Preferences.GetInt("DT_FinishedLevel"));
    }

    [Fact]
    public void A_server_that_fails_its_first_answer_leaves_the_device_day_for_the_whole_run_and_its_retry_for_the_next_start()
    {
        Queue<WebAnswer> answers = new([WebAnswer.Error(503), WebAnswer.Ok("a page", NextDay)]);
        using var server = new LoopbackServer(_ => answers.TryDequeue(out var answer) ? answer : WebAnswer.Error(503));
        using var game = Yesterday(server).Launch();
        game.Box.WaitForBackground(() => Timer.currentDate.Day == 13);

        game.Wait(3);
        Assert.False(game.DailyGift.IsOpen);
        Assert.Equal(("12", true), (game.DailyButton.Day.Text, game.DailyButton.FinishedIcon.IsVisible));
        Assert.True(game.OpenTasks().Sees("2/10"));

        game.Back().Restart().Box.WaitForBackground(() => game.DailyGift.IsOpen);
        Assert.True(game.DailyButton.NotiIcon.IsVisible);
    }

    [Fact]
    public void The_look_again_shortly_before_midnight_waits_for_the_servers_new_day()
    {
        var asked = 0;
        using var server = new LoopbackServer(_ => WebAnswer.Ok("a page", Interlocked.Increment(ref asked) == 1
            ? "Date: Wed, 12 Mar 2025 23:45:00 GMT"
            : "Date: Thu, 13 Mar 2025 00:01:00 GMT"));
        using var game = Yesterday(server).On(new(2025, 3, 11, 23, 45, 0)).Launch();
        game.Box.WaitForBackground(() => game.DailyButton.Day.Text == "12" && game.DailyButton.IsVisible);
        Assert.True(game.OpenTasks().Sees("2/10"));

        game.Back().Box.FrameSeconds = 1;
        game.Wait(15 * 60 + 50).Box.WaitForBackground(() => game.DailyButton.Day.Text == "13");

        Assert.True(game.DailyButton.NotiIcon.IsVisible);
        Assert.True(game.OpenTasks().Sees("0/10"));
    }

    [Fact]
    public void A_level_finished_while_the_look_again_after_midnight_waits_counts_for_the_new_day()
    {
        using var answered = new ManualResetEventSlim();
        var asked = 0;
        using var server = new LoopbackServer(_ => Interlocked.Increment(ref asked) == 1
            ? WebAnswer.Ok("a page", "Date: Wed, 12 Mar 2025 23:45:00 GMT")
            : answered.Wait(TimeSpan.FromSeconds(20)) ? WebAnswer.Ok("a page", "Date: Thu, 13 Mar 2025 00:01:00 GMT") : WebAnswer.Stall);
        using var game = Yesterday(server).On(new(2025, 3, 11, 23, 45, 0)).Launch();
        game.Box.WaitForBackground(() => DailyTaskController.instance.isTaskReady);

        // The daily puzzle looks again at the same time as the tasks.
        game.Box.FrameSeconds = 1;
        game.Box.WaitForBackground(() => server.Requests.Count >= 3);
        DailyTaskController.instance.IncreaseFinishedLevel();
        answered.Set();
        game.Box.WaitForBackground(() => Preferences.GetInt("DailyTaskDay") == 72);

        Assert.Equal(1, Preferences.GetInt("DT_FinishedLevel"));
    }

    static Sandbox Start(LoopbackServer server, string network = "Healthy")
    {
        var box = new Sandbox().Put(Settings.FileName, "Endpoints:Date", server.Address).Put(Settings.FileName, "Services:Network", network);
        box.Boot();
        Scene.Load(_ => Scene.Spawn(new TimerController()));
        box.WaitUntil(() => Scene.Find<TimerController>() is { HasDate: true });
        return box;
    }
}
