/*
 * Tests which day the game believes it is, given a device clock, a date server and the latest day
 * already played. TimerController asks the server; the device clock stands in meanwhile, and Today
 * stays null until the matter is settled. The first tests spawn that controller alone through
 * Start or Boot, and the later ones run a whole Player to see that gifts, daily puzzles and tasks
 * follow the day without paying twice. Background waits cover real network work, whereas Wait and
 * FrameSeconds move game time.
 */
namespace LetrasViajeras.Tests;

/// <summary>The date from a real server on loopback.</summary>
public sealed class TrustedDateTests
{
    /// <summary>
    /// HTTP header names ignore case, which the odd spelling puts to the test.
    /// </summary>
    const string Header = "dAtE: Thu, 29 Feb 2024 23:15:08 GMT";

    static readonly DateTime ServerTime = new(2024, 2, 29, 23, 15, 8);

    static TimerController Timer => TimerController.instance;

    /// <summary>
    /// Today must be set, or this throws. At 23:45:00 it gives 900 seconds.
    /// </summary>
    static float SecondsToMidnight => (float)(Timer.Today!.Value.Date.AddDays(1) - Timer.Today.Value).TotalSeconds;

    [Theory]
    [InlineData(200)]
    [InlineData(404)]
    public void Any_answer_with_a_date_replaces_the_device_clock(int status)
    {
        using var server = new LoopbackServer(_ => status == 200 ? WebAnswer.Ok("a page", Header) : WebAnswer.Error(status, Header));
        using var box = Start(server);

        box.WaitForBackground(() => Timer.currentDate == ServerTime);

        // A success leaves the count of tries at zero, even when the answer is a 404.
        Assert.Equal(0, Timer.tryingCount);
        Assert.Single(server.Requests);
    }

    [Fact]
    public void Four_failures_leave_no_date_and_later_requests_try_once()
    {
        // The first four answers fill the opening round: an error, garbage, a date in the wrong
        // format and no date. The fifth fails a single later request and the sixth ends the
        // series. One request too many would find the queue empty and throw.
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
            // Waiting for the request to end, not for a date, lets the same helper serve a failure
            // and a success.
            box.WaitForBackground(() => !request.IsRunning);
        }
    }

    /// <summary>
    /// On a healthy network the stalled request counts as one attempt and Today stays open until it
    /// runs out. With the network failing nothing is tried, and the device's day is accepted at
    /// once.
    /// </summary>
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
    public void A_clock_turned_back_or_a_server_behind_stays_on_the_latest_day_seen(bool hasServer)
    {
        using var server = new LoopbackServer(_ => WebAnswer.Ok("a page", Header));
        using var box = new Sandbox();
        // This first run leaves 13 March behind as the latest day seen; the second starts with the
        // clock three days earlier.
        box.Time.Now = new(2025, 3, 13, 9, 0, 0);
        Boot();
        box.Quit();

        if (hasServer)
            box.Put(Settings.FileName, "Endpoints:Date", server.Address);
        box.Time.Now = new(2025, 3, 10, 18, 30, 0);
        Boot();
        Assert.Equal(new DateTime(2025, 3, 13), Timer.currentDate.Date);

        // The two values part here: currentDate takes the server's 2024 time as it is, while Today
        // is held at 13 March 2025.
        if (hasServer)
            box.WaitForBackground(() => Timer.currentDate == ServerTime);
        box.WaitForBackground(() => Timer.Today is not null);
        Assert.Equal(new DateTime(2025, 3, 13), Timer.Today!.Value.Date);

        void Boot()
        {
            box.Boot();
            Scene.Load(_ => Scene.Spawn(new TimerController()));
            box.Step();
        }
    }

    /// <summary>
    /// A server that gives no date, then one that is hours behind the day already played, then no date, then one years
    /// behind: every start is on the day already played, which pays nothing again.
    /// </summary>
    [Fact]
    public void A_server_answer_before_the_day_already_played_brings_none_of_its_rewards_round_again()
    {
        // The server's lambda captures this variable, so assigning it later changes what the
        // running server answers.
        var answer = "Date: not a date";
        using var server = new LoopbackServer(_ => WebAnswer.Ok("a page", answer));
        using var game = Player.AtLevel(20).WithCoins(200).On(new(2027, 2, 1, 9, 0, 0))
            .WithPreference("DR_LastDOY", 31).WithPreference("DR_LastRewardDay", 1)
            .WithPreference("LatestDaySeen", new DateOnly(2027, 1, 31).DayNumber).WithSetting("Endpoints:Date", server.Address).Launch();
        game.Box.WaitForBackground(() => game.DailyGift.IsOpen);
        game.OpenDailyGift().Tap(game.DailyGift.CollectButton).Wait(2);
        game.PlayDaily().Solve().WaitUntil(() => game.DailyPanel.Continue.IsReachable).Wait(1).Tap("CONTINUAR").CloseAd().WaitForBoard().Back();
        game.OpenTasks().Tap("VER").WatchVideo().Wait(2).OpenTasks().Tap("RECOGER").Wait(3).Back().Wait(1);
        // Taken once the gift, the puzzle and the video task have all paid; each later start must
        // match it exactly.
        var earned = (game.Coins, DailyMonth.TotalStars, Preferences.GetString("DailyPuzzlePlayedDays"), Preferences.GetString("DailyPuzzleGainedStars"));

        // The answers on 31 January fall in the month before, so accepting one would also switch
        // the month shown and its stars.
        foreach (var next in (string[])["Sun, 31 Jan 2027 11:00:00 GMT", "not a date", "Sat, 01 Jan 2000 00:00:00 GMT", "Sun, 31 Jan 2027 23:59:59 GMT"])
        {
            answer = $"Date: {next}";
            game.Restart().Box.WaitForBackground(() => Timer.Today is not null);
            game.Wait(5);

            Assert.False(game.DailyGift.IsOpen, next);
            Assert.Equal(("FEBRERO", "1", true), (game.DailyButton.Month.Text, game.DailyButton.Day.Text, game.DailyButton.FinishedIcon.IsVisible));
            Assert.Equal(earned, (game.Coins, DailyMonth.TotalStars, Preferences.GetString("DailyPuzzlePlayedDays"), Preferences.GetString("DailyPuzzleGainedStars")));
            // The mark of the collected video reward must stay set, or the task could be collected
            // again.
            Assert.NotEqual(0, Preferences.GetInt("DT_RewardedWatchedRewardedVideo"));
        }
    }

    /// <summary>An answer more than a few days ahead of the device's day and of the day seen is none, and holds no later start.</summary>
    [Theory]
    [InlineData("Tue, 01 Jan 2036 00:00:00 GMT", 12)]
    [InlineData("Fri, 31 Dec 9999 23:59:59 GMT", 12)]
    [InlineData("Mon, 17 Mar 2025 09:00:00 GMT", 12)]
    [InlineData("Sat, 15 Mar 2025 09:00:00 GMT", 15)]
    public void An_answer_far_ahead_of_the_device_is_not_taken_and_freezes_nothing(string answer, int day)
    {
        using var server = new LoopbackServer(_ => WebAnswer.Ok("a page", $"Date: {answer}"));
        using var game = Player.AtLevel(20).On(new(2025, 3, 12, 23, 50, 0)).WithPreference("DR_LastDOY", 70)
            .WithSetting("Endpoints:Date", server.Address).Launch();
        game.Box.WaitForBackground(() => Timer.Today is not null);
        // With the device on 12 March, an answer five days ahead is refused and one three days
        // ahead is taken.
        Assert.Equal(day, int.Parse(game.Wait(1).DailyButton.Day.Text));

        game.Box.FrameSeconds = 1;
        // Fifteen minutes from 23:50 pass midnight, so a refused answer must let the day move on
        // to 13. From 09:00 on the 15th the same wait changes nothing.
        game.Wait(15 * 60);
        Assert.Equal(day == 12 ? 13 : day, int.Parse(game.DailyButton.Day.Text));

        game.WithSetting("Endpoints:Date", "").On(new(2025, 3, 14, 9, 0, 0)).Restart().Wait(3);
        // Without a server the device's 14 March counts, unless the 15th was already accepted; the
        // later of the two wins.
        Assert.Equal(Math.Max(14, day), int.Parse(game.DailyButton.Day.Text));
    }

    [Fact]
    public void A_year_later_on_the_same_date_the_gift_the_puzzle_its_month_and_the_tasks_are_new()
    {
        // The saved day number 71 is also today's, 12 March 2025, so only the year entries of 2024
        // tell the old gift, tasks and puzzle from new ones.
        using var game = Player.AtLevel(20).On(new(2025, 3, 12, 9, 0, 0)).WithTasks(levels: 10).WithPreference("DT_RewardedFinishedLevel", 2)
            .WithPreference("DailyTaskYear", 2024).WithPreference("DR_LastDOY", 71).WithPreference("DR_LastYear", 2024)
            .WithPreference("LastSolvedDailyPuzzle", 71).WithPreference("LastSolvedDailyPuzzleYear", 2024).WithPreference("DailyPuzzleState", 3)
            .WithMonth(7, ",5,11", ",3,3").Launch();

        game.WaitUntil(() => game.DailyGift.IsOpen, "the gift").OpenDailyGift().Tap(game.DailyGift.CollectButton).Wait(2);

        Assert.Equal((true, 0, ""), (game.DailyButton.NotiIcon.IsVisible, DailyMonth.TotalStars, Preferences.GetString("DailyPuzzlePlayedDays")));
        Assert.True(game.OpenTasks().Sees("0/10"));
        Assert.Equal(2025, Preferences.GetInt("DR_LastYear"));
    }

    [Fact]
    public void Without_a_date_server_a_clock_turned_back_or_forth_brings_no_day_round_again()
    {
        using var game = Player.AtLevel(20).WithCoins(0).Launch().On(new(2025, 3, 13, 9, 0, 0)).Restart();
        game.WaitUntil(() => game.DailyGift.IsOpen, "the gift").OpenDailyGift().Tap(game.DailyGift.CollectButton).Wait(2);
        game.PlayDaily().Solve().WaitUntil(() => game.DailyPanel.Continue.IsReachable).Wait(1).Tap("CONTINUAR").CloseAd().WaitForBoard().Back();
        game.OpenTasks().Tap("VER").WatchVideo().Wait(2).OpenTasks().Tap("RECOGER").Wait(3).Back().Wait(1);
        var earned = (game.Coins, DailyMonth.TotalStars, Preferences.GetString("DailyPuzzlePlayedDays"));

        // The clock goes to the day before, to the same day number a month earlier, to later on
        // the same day, and to a date that is further on in the calendar but a year back. None may
        // count as a new day.
        foreach (var turned in (DateTime[])[new(2025, 3, 12, 9, 0, 0), new(2025, 2, 13, 8, 0, 0), new(2025, 3, 13, 20, 0, 0), new(2024, 3, 14, 9, 0, 0)])
        {
            game.On(turned).Restart().Wait(5);

            Assert.False(game.DailyGift.IsOpen, $"{turned}");
            Assert.Equal(("13", true), (game.DailyButton.Day.Text, game.DailyButton.FinishedIcon.IsVisible));
            Assert.Equal(earned, (game.Coins, DailyMonth.TotalStars, Preferences.GetString("DailyPuzzlePlayedDays")));
            Assert.NotEqual(0, Preferences.GetInt("DT_RewardedWatchedRewardedVideo"));
        }

        // The first day really after 13 March 2025 must pay again, so the earlier turns have not
        // blocked it.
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

    /// <summary>
    /// Yesterday saves day 71, 12 March, so this is the day right after it.
    /// </summary>
    const string NextDay = "Date: Thu, 13 Mar 2025 08:30:00 GMT";

    [Fact]
    public void The_first_start_on_the_servers_new_day_waits_for_it_and_gives_the_new_day()
    {
        using var server = new LoopbackServer(_ => WebAnswer.Ok("a page", NextDay));
        using var game = Yesterday(server).Launch();

        game.Box.WaitForBackground(() => game.DailyGift.IsOpen);
        Assert.Equal(("13", true), (game.DailyButton.Day.Text, game.DailyButton.NotiIcon.IsVisible));
        Assert.True(game.OpenDailyGift().Tap(game.DailyGift.CollectButton).Wait(2).OpenTasks().Sees("0/10"));
        // The saved reward day was 1, so the new day's gift carries the series on to 2.
        Assert.Equal(2, Preferences.GetInt("DR_LastRewardDay"));
    }

    [Fact]
    public void A_level_finished_while_the_servers_new_day_is_on_its_way_counts_for_that_day()
    {
        using var answered = new ManualResetEventSlim();
        // The answer is held until the test sets the event, which keeps Today null in between. If
        // that takes over 20 seconds, the request stalls instead.
        using var server = new LoopbackServer(_ => answered.Wait(TimeSpan.FromSeconds(20)) ? WebAnswer.Ok("a page", NextDay) : WebAnswer.Stall);
        using var game = Yesterday(server).Launch();
        Assert.Null(Timer.Today);

        DailyTaskController.instance.IncreaseFinishedLevel();
        answered.Set();
        game.Box.WaitForBackground(() => DailyTaskController.instance.isTaskReady);

        Assert.Equal(13, Timer.Today!.Value.Day);
        // Yesterday's two levels are dropped and the one finished before the date arrived is kept:
        // 1, neither 3 nor 0.
        Assert.Equal(1, Preferences.GetInt("DT_FinishedLevel"));
    }

    [Fact]
    public void A_server_that_fails_its_first_answer_moves_the_tasks_and_the_puzzle_on_to_its_day_once_its_retry_brings_it()
    {
        using var retried = new ManualResetEventSlim();
        var count = 0;
        // The first request fails at once, the second is held until the test releases it, and
        // later ones fail. The new day can therefore come only from the retry.
        using var server = new LoopbackServer(_ => Interlocked.Increment(ref count) == 1 ? WebAnswer.Error(503)
            : count == 2 && retried.Wait(TimeSpan.FromMinutes(2)) ? WebAnswer.Ok("a page", NextDay) : WebAnswer.Error(503));
        using var game = Yesterday(server).Launch();
        // The tasks and the button do not wait for the retry; after the first failure they open on
        // the device's 12 March.
        game.Box.WaitForBackground(() => DailyTaskController.instance.isTaskReady && game.DailyButton.IsVisible);
        Assert.Equal(("12", true), (game.DailyButton.Day.Text, game.DailyButton.FinishedIcon.IsVisible));

        retried.Set();
        game.Box.WaitForBackground(() => Timer.Today?.Day == 13);
        Assert.Equal(("13", true), (game.Wait(1).DailyButton.Day.Text, game.DailyButton.NotiIcon.IsVisible));
        Assert.True(game.OpenTasks().Sees("0/10"));

        // The gift looks once a start, and this one began on the day whose gift was taken.
        Assert.False(game.Back().DailyGift.IsOpen);
        game.Restart().Box.WaitForBackground(() => game.DailyGift.IsOpen);
    }

    [Fact]
    public void At_midnight_the_new_day_comes_and_a_server_behind_it_takes_nothing_back()
    {
        var asked = 0;
        // The second answer is still a minute short of midnight when the game's own count has
        // passed it.
        using var server = new LoopbackServer(_ => WebAnswer.Ok("a page", Interlocked.Increment(ref asked) == 1
            ? "Date: Wed, 12 Mar 2025 23:45:00 GMT"
            : "Date: Wed, 12 Mar 2025 23:59:00 GMT"));
        using var game = Yesterday(server).On(new(2025, 3, 11, 23, 45, 0)).Launch();
        // The device says 11 March, so a 12 on the button shows that the server's answer is in.
        game.Box.WaitForBackground(() => game.DailyButton.Day.Text == "12" && game.DailyButton.IsVisible);
        Assert.True(game.OpenTasks().Sees("2/10"));

        game.Back().Box.FrameSeconds = 1;
        // From 23:45 this is about 901 frames of one second, just enough to cross midnight.
        game.Wait(SecondsToMidnight + 1);
        Assert.Equal("13", game.DailyButton.Day.Text);
        // currentDate does drop back to the 12th; the day shown and the tasks must not follow it.
        game.Box.WaitForBackground(() => Timer.currentDate == new DateTime(2025, 3, 12, 23, 59, 0));

        Assert.Equal(("13", true), (game.Wait(1).DailyButton.Day.Text, game.DailyButton.NotiIcon.IsVisible));
        Assert.True(game.OpenTasks().Sees("0/10"));
    }

    [Fact]
    public void A_level_finished_while_the_servers_answer_at_midnight_is_on_its_way_counts_for_the_new_day()
    {
        // Each request releases the semaphore once, so the test can wait for the first request and
        // later for the one at midnight.
        using var asked = new SemaphoreSlim(0);
        using var answered = new ManualResetEventSlim();
        var count = 0;
        using var server = new LoopbackServer(_ =>
        {
            var first = Interlocked.Increment(ref count) == 1;
            asked.Release();
            return first ? WebAnswer.Ok("a page", "Date: Wed, 12 Mar 2025 23:45:00 GMT")
                : answered.Wait(TimeSpan.FromMinutes(2)) ? WebAnswer.Ok("a page", "Date: Thu, 13 Mar 2025 00:01:00 GMT") : WebAnswer.Stall;
        });
        using var game = Yesterday(server).On(new(2025, 3, 11, 23, 45, 0)).Launch();
        // Takes the first request's signal, so that the next wait can be met only by a later
        // request.
        Assert.True(asked.Wait(TimeSpan.FromMinutes(2)));
        game.Box.WaitForBackground(() => DailyTaskController.instance.isTaskReady);

        // Game time, stepped without waiting for anything, up to the first frame of the new day.
        game.Box.FrameSeconds = 1;
        game.Wait(SecondsToMidnight + 1);
        Assert.True(asked.Wait(TimeSpan.FromMinutes(2)), "the look again at midnight");
        // The level ends after midnight but before the server confirms the new day.
        DailyTaskController.instance.IncreaseFinishedLevel();
        answered.Set();
        game.Box.WaitForBackground(() => Timer.tryingCount == 0 && Timer.currentDate.Day == 13);

        // Day 72 is 13 March. A count of 1 shows that the two old levels went and that the late
        // answer did not clear the new one.
        Assert.Equal((72, 1), (Preferences.GetInt("DailyTaskDay"), Preferences.GetInt("DT_FinishedLevel")));
    }

    static Sandbox Start(LoopbackServer server, string network = "Healthy")
    {
        // The settings are written before Boot, so the controller finds the address and the
        // network state when it starts.
        var box = new Sandbox().Put(Settings.FileName, "Endpoints:Date", server.Address).Put(Settings.FileName, "Services:Network", network);
        box.Boot();
        Scene.Load(_ => Scene.Spawn(new TimerController()));
        // HasDate turns true on the device clock already, so this returns before the server has to
        // answer. Callers wait for the server's date themselves and dispose the box.
        box.WaitUntil(() => Scene.Find<TimerController>() is { HasDate: true });
        return box;
    }
}
