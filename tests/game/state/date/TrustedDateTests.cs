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

    static Sandbox Start(LoopbackServer server, string network = "Healthy")
    {
        var box = new Sandbox().Put(Settings.FileName, "Endpoints:Date", server.Address).Put(Settings.FileName, "Services:Network", network);
        box.Boot();
        Scene.Load(_ => Scene.Spawn(new TimerController()));
        box.WaitUntil(() => Scene.Find<TimerController>() is { HasDate: true });
        return box;
    }
}
