/*
 * Follows the three daily tasks, for levels, extra words and a video, from counting through
 * collecting to the reset at midnight. WithTasks sets the saved counts before launch, play or a
 * direct call to DailyTaskController raises them, and the bars, badges, coins and preferences show
 * the outcome. The box's clock decides which day it is, so tests about midnight set it before they
 * launch. Restarts and power cuts show that progress and payment are saved together.
 */
using static LetrasViajeras.Game.GameManager;

namespace LetrasViajeras.Tests;

public class DailyTaskTests
{
    /// <summary>
    /// Reads one text per visible row, in the order levels, extra words, video. The panel has to be
    /// open, otherwise the list is empty.
    /// </summary>
    static List<string> Bars => [.. Sight.Visible<DailyTaskRow>().SelectMany(row => row.OfType<Slider>().Single().OfType<Label>())
        .Select(label => label.Text)];

    /// <summary>
    /// The pattern after "is" covers all three names, so visibility is required of each. Single
    /// also makes the test fail if two badges show at once or none does.
    /// </summary>
    static string BadgeOf(Node button) =>
        button.Descendants().Single(node => node.IsVisible && node.Name is "NotiIcon" or "Coins" or "FinishedIcon").Name;

    [Fact]
    public void New_levels_and_their_extra_words_count_up_to_the_target_and_replays_do_not()
    {
        using var game = Player.AtLevel(21).WithTasks(levels: 8, extraWords: 3).Launch().OpenMap().OpenSection("istanbul3");
        // The player is at level 21, so this level is a replay: its extra word raises the second
        // bar, but finishing it leaves the first at 8.
        game.Tap("LA DONCELLA 2").WaitForBoard().Swipe(game.ExtraWords[0]).Solve().NextLevel().OpenTasks();
        Assert.Equal(["8/10", "3/15", "0/1"], Bars);

        // The same extra word is swiped twice and may count once, taking the bar from 3 to 4.
        game.Tap("JUGAR").Wait(0.5f).Swipe(game.ExtraWords[0]).Swipe(game.ExtraWords[0]);
        // Three new levels on top of 8 would make 11, but the bar stops at its target of 10.
        game.Solve().NextLevel().Solve().NextLevel().Solve().NextLevel();

        Assert.Equal("NotiIcon", BadgeOf(DailyTaskController.instance.DailyTaskButtonInGame));
        game.Restart().OpenTasks();
        Assert.Equal(["10/10", "4/15", "0/1"], Bars);
    }

    [Fact]
    public void Each_reward_is_paid_once_even_if_the_game_is_closed_during_its_flight()
    {
        using var game = Player.AtLevel(5).WithTasks(10, 15, 1).Launch().OpenTasks();
        var (before, collect) = (game.Coins, Sight.Pressable("RECOGER")!.Middle);

        // The second tap lands on the same spot while the coins are still flying, and the restart
        // cuts that flight short. The 25 coins must be there once all the same.
        game.TapAt(collect).TapAt(collect).Wait(0.7f).Restart().OpenTasks();
        Assert.Equal(before + 25, game.Coins);

        game.Tap("RECOGER").Tap("RECOGER").Wait(3);
        // The two remaining rewards add 60 to the 25 already paid.
        Assert.Equal(before + 85, game.Coins);
        Assert.False(game.Sees("RECOGER"));
        Assert.Equal(3, game.Box.Sounds.Count("hintletterappear".Equals));
        Assert.Equal("FinishedIcon", BadgeOf(GameManager.instance.DailyTaskButton.Node));
    }

    [Fact]
    public void A_power_cut_at_any_write_leaves_a_collected_task_and_its_coins_together()
    {
        using var game = Player.AtLevel(5).WithTasks(levels: 10).Launch().OpenTasks();
        var before = game.Coins;
        // Made before the tap, so that the writes of collecting fall within what it records.
        using var cuts = new PowerCuts(game);
        game.Tap("RECOGER").Wait(1).Quit();

        foreach (var cut in cuts.Cuts)
        {
            using var again = cut.Launch().Wait(1);
            // Each cut is launched as its own game and must hold both halves or neither: the task
            // marked as rewarded with 30 more coins, or unmarked with none.
            Assert.True(again.Coins == before + (Preferences.GetInt("DT_RewardedFinishedLevel") == 0 ? 0 : 30), $"{again.Coins} coins at {cut}");
        }
    }

    [Fact]
    public void Only_a_video_watched_to_its_end_counts()
    {
        using var game = Player.AtLevel(5).Launch().Wait(3).OpenTasks().Tap("VER").CloseAd().Wait(3).OpenTasks();
        Assert.Equal("0/1", Bars[2]);

        var before = game.Coins;
        game.Tap("VER").WatchVideo().Wait(3).OpenTasks();

        // Watching only fills the bar. Coins come from collecting, so the balance has not moved
        // yet.
        Assert.Equal(("1/1", before), (Bars[2], game.Coins));
        Assert.Contains("ce_rewarded_daily_task", game.Box.Events);
    }

    /// <summary>
    /// Besides an ordinary day, the cases cover the step to 29 February in a leap year and the
    /// change of year.
    /// </summary>
    [Theory]
    [InlineData("2025-03-12")]
    [InlineData("2024-02-28")]
    [InlineData("2024-12-31")]
    public void The_tasks_start_afresh_at_midnight_even_with_the_panel_open(string day)
    {
        using var game = Player.AtLevel(5);
        game.Box.Time.Now = DateTime.Parse($"{day}T23:59:30");
        game.WithTasks(10, 4, 1).Launch().OpenTasks().Tap("RECOGER");
        // Stops half a second before midnight to show that nothing is reset early; the next second
        // then crosses over.
        game.Wait((float)(DateTime.Parse(day).AddDays(1) - game.Box.Time.Now).TotalSeconds - 0.5f);
        Assert.Equal(["10/10", "4/15", "1/1"], Bars);

        game.Wait(1);

        Assert.Equal(["0/10", "0/15", "0/1"], Bars);
        Assert.Equal(0, Preferences.GetInt("DT_RewardedWatchedRewardedVideo"));
        Assert.False(game.Sees("RECOGER"));
    }

    /// <summary>A run begun long before midnight, which no look again near midnight would see: what comes after it is the new day's.</summary>
    [Fact]
    public void A_level_finished_just_after_midnight_counts_for_the_new_day_however_long_the_game_has_been_open()
    {
        using var game = Player.AtLevel(20).On(new(2027, 1, 31, 23, 25, 0)).WithTasks(levels: 5).Launch();
        // Frames of a whole second make the wait of more than half an hour cheap to run.
        game.Box.FrameSeconds = 1;
        game.Wait((float)(new DateTime(2027, 2, 1, 0, 0, 17) - game.Box.Time.Now).TotalSeconds);
        Assert.Equal(("FEBRERO", "1"), (game.DailyButton.Month.Text, game.DailyButton.Day.Text));

        DailyTaskController.instance.IncreaseFinishedLevel();
        game.Restart();

        // 1 February is day 32 of the year. The count is 1 and not 6, because the five levels
        // belonged to the day before.
        Assert.Equal((32, 1), (Preferences.GetInt("DailyTaskDay"), Preferences.GetInt("DT_FinishedLevel")));
    }

    [Fact]
    public void A_level_finished_before_the_day_is_known_adds_to_what_was_saved()
    {
        using var game = Player.AtLevel(5).WithTasks(levels: 7);
        game.Box.Boot();
        GameApp.Start();
        // Stops as soon as the controller exists but before it knows the day, the short span in
        // which a finished level could overwrite the saved 7.
        game.Box.WaitForBackground(() => Scene.Find<DailyTaskController>() is not null);
        Assert.False(DailyTaskController.instance.isTaskReady);

        DailyTaskController.instance.IncreaseFinishedLevel();
        game.Wait(1.2f).OpenTasks();

        Assert.Equal("8/10", Bars[0]);
    }

    [Fact]
    public void Play_starts_the_level_from_the_menu_and_back_returns_to_where_the_panel_was_opened()
    {
        using var game = Player.AtLevel(5).Launch();
        Assert.Equal(Screens.WelcomeScreen, game.OpenTasks().Back().Wait(0.5f).Screen);

        game.OpenTasks().Tap("JUGAR").WaitForBoard();

        // Opened from a board, the panel goes back to that board, whereas the first check came
        // back to the welcome screen.
        Assert.Equal(Screens.Gameplayscreen, game.OpenTasks().Back().Screen);
    }
}
