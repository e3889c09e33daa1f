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
    public void The_device_clock_stands_in_while_the_server_stalls_or_the_network_is_down(string network, int attempts)
    {
        using var server = new LoopbackServer(_ => WebAnswer.Stall);
        using var box = Start(server, network);

        box.Wait(5);

        Assert.Equal((box.Time.Now.Date, attempts), (Timer.currentDate.Date, Timer.tryingCount));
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

    static Sandbox Start(LoopbackServer server, string network = "Healthy")
    {
        var box = new Sandbox().Put(Settings.FileName, "Endpoints:Date", server.Address).Put(Settings.FileName, "Services:Network", network);
        box.Boot();
        Scene.Load(_ => Scene.Spawn(new TimerController()));
        box.WaitUntil(() => Scene.Find<TimerController>() is { HasDate: true });
        return box;
    }
}
