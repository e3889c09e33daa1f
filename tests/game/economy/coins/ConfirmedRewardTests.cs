/*
 * Pays the player in several ways, crashes the game a tenth of a second later and checks the coins
 * after a new launch. Each entry of Rewards plays up to the moment of its reward and returns the
 * coins due, which the crash test adds to the starting 10. The last two tests check the same for a
 * level's score, and that the counter on screen still climbs although the sum is already saved.
 */
namespace LetrasViajeras.Tests;

/// <summary>A reward is saved the moment it is the player's, however long its coins take to fly.</summary>
public sealed class ConfirmedRewardTests
{
    /// <summary>Each way of earning, from a player with 10 coins to the moment of the reward, and what it pays.</summary>
    static readonly Dictionary<string, Func<Player, int>> Rewards = new()
    {
        ["a watched video"] = game =>
        {
            game.Play().Wait(46).Tap("watch").WatchVideo();
            return 20;
        },
        ["a collected task"] = game =>
        {
            game.WithTasks(levels: 10).Launch().OpenTasks().Tap("RECOGER");
            return 30;
        },
        ["a claimed quiz prize"] = game =>
        {
            QuizWinner(game).Press(game.Quiz.View.prizePanelController.rewardClaimButton);
            return 80;
        },
        ["a quiz prize that is won and not yet claimed"] = game =>
        {
            QuizWinner(game);
            return 80;
        },
        ["a quiz prize whose double is being watched"] = game =>
        {
            QuizWinner(game).Press(game.Quiz.View.prizePanelController.rewardDoubleButton).Wait(2);
            // The ad must be up, so that the crash falls in the middle of the video; the plain 80
            // is then due and not the double.
            Assert.NotNull(game.Ad);
            return 80;
        },
        ["the last word of a daily puzzle whose stars reach a monthly gift"] = game =>
        {
            game.WithMonth(14).PlayDaily().CatchStamps(StampRules.Phases(game.Level.PuzzleWords.Count)[2]).Solve();
            return 50;
        },
        ["the last word of a section, with two extra words"] = game =>
        {
            game.WithPreference("HighestPuzzleIndex", 404).WithPreference("CurrentPuzzleIndex", 404).Play();
            // Each letter of a bonus word is worth one coin. The sum adds 2 for the two extra
            // words and 20 for the section.
            var bonus = game.Level.PuzzleWords.Where(word => word.isBonusWord).Sum(word => word.word.Length);
            game.ExtraWords[..2].ForEach(word => game.Swipe(word));
            game.Solve();
            return 2 + 20 + bonus;
        },
    };

    public static TheoryData<string> Names => [.. Rewards.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_crash_just_after_the_reward_loses_none_of_it(string reward)
    {
        using var game = Player.AtLevel(20).WithCoins(10);
        var paid = Rewards[reward](game);
        game.Wait(0.1f);

        game.Box.Crash();

        Assert.Equal(10 + paid, game.Launch().Coins);
        // The second start catches a reward that is paid out again: a prize of 80 must leave 90
        // both times.
        Assert.Equal(10 + paid, game.Restart().Coins);
    }

    /// <summary>Answers the quiz at level 14 rightly, for a prize of 80.</summary>
    static Player QuizWinner(Player game) =>
        game.WithPreference("HighestPuzzleIndex", 13).WithPreference("CurrentPuzzleIndex", 13).WithQuiz("1")
            .WithRemoteConfig(Pelka.TestPuzzle.TestPuzzleRemoteConfigController.PrizeAmountKey, 80).Play().Answer(correctly: true);

    [Fact]
    public void The_score_of_a_finished_level_is_saved_with_its_last_word()
    {
        using var game = Player.AtLevel(400).Play();
        // The score is read while the level is still the current one.
        var points = game.Level.score();

        game.Solve().Wait(0.1f).Box.Crash();

        // Level 400 has index 399, so finishing it makes the highest index 400. The tuple is built
        // from left to right, so the launch comes before the score is read.
        Assert.Equal((400, points), (game.Launch().Highest, game.Score));
    }

    [Fact]
    public void The_counter_still_counts_a_saved_reward_up_as_its_coins_land()
    {
        using var game = Player.AtLevel(20).WithCoins(10).Play().Wait(46).Tap("watch").WatchVideo().Wait(0.1f);
        Assert.Equal((30, "10"), (game.Coins, game.CoinsShown));

        game.WaitUntil(() => game.CoinsShown != "10", "the first coin");
        // The counter must pass through values between 10 and 30, so a jump straight to the total
        // fails.
        Assert.InRange(int.Parse(game.CoinsShown), 11, 29);

        Assert.Equal("30", game.Wait(2).CoinsShown);
    }
}
