/*
 * Checks what leaves the game for the attribution service and the leaderboard. Each test launches
 * a simulated game, calls the managers directly or plays a level, and reads the outcome from the
 * box's log lines, its event lines or the leaderboard's file. The Milestones helper picks the
 * attribution entries out of the event lines in the order they were written, so comparing whole
 * lists also catches a repeated one.
 */
using System.Text.Json.Nodes;
using LetrasViajeras.Services;
using Pelka.PelkaLibs.AntiCheat.Core;

namespace LetrasViajeras.Tests;

/// <summary>The attribution milestones, the new-user gate in front of them, and the score report.</summary>
public sealed class AttributionTests
{
    static AdjustEventManager Attribution => AdjustEventManager.instance;

    [Fact]
    public void Each_milestone_is_sent_once_per_install()
    {
        // Solving level 19 reaches 20, and the game sends that milestone by itself.
        using var game = Player.AtLevel(19).Play().Solve().WaitForFinish();
        Assert.Equal(["lvl020"], Milestones(game));

        Attribution.SendAdjustEvent(AdjustEventManager.REACH_LEVEL_20);
        Attribution.SendAdjustEvent(AdjustEventManager.LAUNCH_MOSCOW);
        Attribution.SendAdjustEvent(AdjustEventManager.REACH_LEVEL_50);
        game.Restart();
        Attribution.SendAdjustEvent(AdjustEventManager.LAUNCH_MOSCOW);

        Assert.Equal(["lvl020", "city02", "lvl050"], Milestones(game));
        // The two refusals are level 20, already sent by the game, and Moscow after the restart,
        // which shows that the sent marks are saved.
        Assert.Equal(2, game.Box.LogLines.Count(line => line.StartsWith("Daha Once yollanmis")));
    }

    [Fact]
    public void A_milestone_that_could_not_be_tracked_is_tried_again()
    {
        using var game = Player.AtLevel(20).WithService("Attribution", "Fail").Launch();
        Attribution.SendAdjustEvent(AdjustEventManager.REACH_LEVEL_20);
        Assert.Contains("Adjust EventLog Error.", game.Box.LogLines);

        game.Quit().WithService("Attribution", "Healthy").Launch();
        // The failed attempt must leave no sent mark behind, or this call would be refused as a
        // repeat.
        Attribution.SendAdjustEvent(AdjustEventManager.REACH_LEVEL_20);

        Assert.Equal(["lvl020"], Milestones(game));
    }

    /// <summary>
    /// The limit is 5 minutes and has to be exceeded: 300 seconds are not enough, 301 are.
    /// </summary>
    [Theory]
    [InlineData(300, false)]
    [InlineData(301, true)]
    public void A_new_install_waits_for_enough_play_before_its_milestones_count(int seconds, bool isUp)
    {
        using var game = Player.New().Launch();
        Assert.Equal(1, Preferences.GetInt(FraudPreventionHelper.IsNewUserKey));

        PelkaTimer.Instance.SecondsPast = seconds;

        Assert.Equal(isUp, FraudPreventionHelper.IsTimeUp(5));
        Assert.DoesNotContain("Ignore timer, this is old user!", game.Box.LogLines);
    }

    [Fact]
    public void An_install_that_began_before_the_mark_is_never_held_back()
    {
        using var game = Player.AtLevel(30).Launch();

        Assert.True(FraudPreventionHelper.IsTimeUp(80));
        // Saved progress without the new-user key means an older install. The launch must not add
        // the key, or the timer would start to hold this player back.
        Assert.False(Preferences.HasKey(FraudPreventionHelper.IsNewUserKey));
        Assert.Contains("Ignore timer, this is old user!", game.Box.LogLines);
    }

    [Theory]
    [InlineData("Healthy", 1234L, "Update Score Success")]
    [InlineData("Fail", null, "Update Score Fail")]
    [InlineData("Empty", null, null)]
    public void The_score_goes_to_the_leaderboard_only_while_signed_in_to_it(string health, long? best, string? line)
    {
        using var game = Player.AtLevel(30).WithService("Leaderboard", health).Launch();

        LeaderBoardManager.instance.ReportScore(1234);
        game.Wait(0.1f).Box.AfterWrites();
        // With the service on "Empty" nothing is logged, so waiting for a line would never
        // succeed.
        if (line is not null)
            game.Box.WaitForBackground(() => game.Box.LogLines.Any(text => text.StartsWith("Update Score")));

        var path = game.Box.PathOf(LocalLeaderboard.FileName);
        // A missing file reads as null, the expected result whenever the score was not accepted.
        Assert.Equal(best, File.Exists(path) ? (long?)JsonNode.Parse(File.ReadAllText(path))!["total-score"] : null);
        Assert.Equal(line, game.Box.LogLines.LastOrDefault(text => text.StartsWith("Update Score")));
    }

    static List<string> Milestones(Player game) =>
    [
        .. game.Box.EventLines
            .Select(line => JsonNode.Parse(line)!)
            .Where(entry => (string?)entry["source"] == "attribution")
            .Select(entry => (string)entry["name"]!),
    ];
}
