/*
 * Plays the quiz from its schedule and prizes, through answering, to payment and recovery after a
 * quit or crash. Pure rules such as IsTimeToTest and Stretch.Around are checked with numbers,
 * while the rest goes through a Player who opens a level, answers and reads coins and counters.
 * Remote config and preferences have to be set before the launch or restart that reads them. Many
 * tests end with a further restart, because an answer or prize that is saved twice would show only
 * then.
 */
using Pelka.PelkaLibs.Utils;
using static Pelka.TestPuzzle.TestPuzzleRemoteConfigController;

namespace LetrasViajeras.Tests;

/// <summary>The correct-word quiz as a player meets it.</summary>
public sealed class QuizTests
{
    /// <summary>
    /// Offers start at level 2 and the gaps are added in turn, the last one repeating: 2,4,5 gives
    /// 2, 4, 8, 13, 18, 23. One entry that is no number or is zero discards the whole list in
    /// favour of the default gaps.
    /// </summary>
    [Theory]
    [InlineData("2,4,5", new[] { 2, 4, 8, 13, 18, 23 })]
    [InlineData("10", new[] { 2, 12, 22 })]
    [InlineData("", new[] { 2, 4, 8, 13, 18, 23 })]
    [InlineData("3,x", new[] { 2, 4, 8, 13, 18, 23 })]
    [InlineData("3,0", new[] { 2, 4, 8, 13, 18, 23 })]
    public void The_schedule_follows_the_gaps_unless_they_are_of_no_use(string gaps, int[] levels)
    {
        using var game = Player.AtLevel(20).WithRemoteConfig(LevelFrequencyKey, gaps).Launch();

        // The range runs from -1 to 25, so a negative level is also shown to get no quiz.
        Assert.Equal(levels, Enumerable.Range(-1, 27).Where(TestPuzzleManager.IsTimeToTest));
    }

    [Theory]
    [InlineData(80, 80)]
    [InlineData(0, 50)]
    [InlineData(-150, 50)]
    public void A_prize_of_no_coins_or_fewer_keeps_the_default(int remote, int prize)
    {
        using var game = Player.AtLevel(20).WithRemoteConfig(PrizeAmountKey, remote).Launch();

        // The rewarded amount is derived from the accepted prize, so a remote 0 gives 50 and 100,
        // not 50 and 0.
        Assert.Equal((prize, 2 * prize), (PrizeAmount, RewardedPrizeAmount));
    }

    /// <summary>
    /// The gaps 3, 3, 5 put prizes at 3, 6 and 11, then 16, 21 and 26 by repeating the 5. A count
    /// that lies on a prize already belongs to the next stretch: 3 gives 3 to 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(3, 3, 6)]
    [InlineData(10, 6, 11)]
    [InlineData(11, 11, 16)]
    [InlineData(22, 21, 26)]
    public void Prizes_lie_at_the_running_sums_and_the_last_gap_repeats(int correct, int previous, int next) =>
        Assert.Equal(new(previous, next), Stretch.Around(correct, [3, 3, 5]));

    [Fact]
    public void A_level_has_its_one_offer_once_the_quiz_is_switched_on()
    {
        // Level 14 is saved under its zero-based number 13. Playing it with the quiz off must not
        // mark it, or the offer expected after the restart would be lost.
        using var game = Player.AtLevel(14).Play();
        Assert.False(game.SeesQuiz);

        Assert.True(game.Quit().WithQuiz().Play().SeesQuiz);
        Assert.Equal("""{"list":[13]}""", Preferences.GetString(TestPuzzleManager.AlreadyShownLevelsKey));

        Assert.False(game.Restart().Play().SeesQuiz);
        Assert.Contains("This level is already shown!: 13", game.Box.LogLines);
    }

    [Fact]
    public void The_banner_the_back_key_and_the_board_wait_for_the_quiz()
    {
        using var game = Player.AtLevel(14).WithQuiz().Play().Wait(2);
        var word = game.Level.PuzzleWords[0].word;
        // Clearing the sounds first means that a click made by the blocked back key would be the
        // only entry and fail the check below.
        game.Box.Sounds.Clear();

        game.Back().Wait(1);
        Assert.Empty(game.Box.Sounds);
        Assert.Equal(GameManager.Screens.Gameplayscreen, game.Screen);
        Assert.False(LevelManager.instance.Hud.BackButton.IsReachable);

        // The banner waits for the quiz to fade: it is still away after 0.4 seconds and there
        // after 0.6.
        Assert.False(game.Tap("SALTAR").Wait(0.4f).SeesBanner);
        Assert.True(game.Wait(0.2f).SeesBanner);
        Assert.Equal([word], game.Swipe(word).Wait(2).WordsOnBoard);
    }

    [Fact]
    public void Only_a_confirmed_answer_counts_and_moves_on_to_the_next_question()
    {
        using var game = Player.AtLevel(3).WithQuiz().Play();
        var (view, first) = (game.Quiz.View, game.Question);

        // Skipped while the intro is still on its way out.
        game.Press(view.playButton).Tap("SALTAR").Wait(0.6f).Quiz.ShowTestChallenge(4);
        // An answer is chosen here but not confirmed before skipping, so the next challenge has to
        // bring the same question again.
        game.OpenQuestion().Choose(correctly: true).Tap("SALTAR").Wait(0.6f).Quiz.ShowTestChallenge(8);
        Assert.Equal(first, game.Question);

        // The later choice replaces the earlier one, so the wrong word is what gets confirmed and
        // shown in the blank.
        game.OpenQuestion().Choose(correctly: true).Choose(correctly: false).ConfirmAnswer().Wait(0.5f);
        Assert.True(view.wrongIcon.IsVisible);
        Assert.Equal(first.wrongAnswer, string.Concat(view.answerText.Cast<Label>().Select(letter => letter.Text)));

        game.Press(view.continueButton).Wait(0.6f).Quiz.ShowTestChallenge(13);
        // One counted answer, though a wrong one, moves the quiz on to question 2.
        Assert.Equal("2", game.Question.name);
        game.Answer(correctly: true).Wait(0.3f);
        // Progress to the prize counts correct answers alone: one of them fills a third, and the
        // wrong one before it adds nothing.
        Assert.Equal(1 / 3f, view.prizeSlider.Value, 0.001f);

        game.Restart();
        Assert.Equal((1, 1), (game.Quiz.TotalCorrectAnswerCount, game.Quiz.TotalWrongAnswerCount));
    }

    [Fact]
    public void The_questions_start_over_after_the_last()
    {
        using var game = Player.AtLevel(14).WithQuiz().Launch();
        // The next question follows from the number of answers given. With N questions, N + 9
        // answers leave a remainder of 9, and names count from 1, so question 10 is due.
        game.Quiz.TotalWrongAnswerCount = TestPuzzleData.Load(game.Quiz.defaultLanguage).Count + 9;

        Assert.Equal("10", game.Play().Question.name);
    }

    [Fact]
    public void A_prize_is_paid_once_whatever_is_pressed_during_the_fade()
    {
        using var game = Winner();
        var panel = game.Quiz.View.prizePanelController;
        var (claim, twice) = (panel.rewardClaimButton.Node, panel.rewardDoubleButton.Node);

        // The two further taps go to the places where the buttons stood, as a player's finger
        // would during the fade. They must neither pay again nor start a video.
        game.Press(panel.rewardClaimButton).TapAt(claim.Middle).TapAt(twice.Middle).Wait(1);

        Assert.Null(game.Ad);
        Assert.Equal(80, game.Wait(3).Coins);
        Assert.Equal(80, game.Restart().Coins);
    }

    [Theory]
    [InlineData(true, 160)]
    [InlineData(false, 80)]
    public void Doubling_adds_the_rest_only_for_a_whole_video(bool toTheEnd, int paid)
    {
        using var game = Winner();
        var panel = game.Quiz.View.prizePanelController;

        game.Press(panel.rewardDoubleButton);
        // Claiming is closed off as soon as the video is chosen, so the prize cannot be taken both
        // ways.
        Assert.False(panel.rewardClaimButton.Node.Active);
        (toTheEnd ? game.WatchVideo() : game.Wait(2).CloseAd()).Wait(4);

        // The plain prize of 80 is paid even if the video is closed early; only watching to the
        // end adds the second 80.
        Assert.Equal(paid, game.Coins);
        Assert.Equal(toTheEnd, game.Box.Events.Contains("c_correctword_rewarded"));
        Assert.False(game.SeesQuiz);
    }

    [Fact]
    public void Without_a_video_the_prize_can_only_be_claimed()
    {
        // Both ad services are set to have nothing to show, so the fallback cannot supply a video
        // either.
        using var game = Player.AtLevel(14).WithService("PrimaryAds", "Empty").WithService("FallbackAds", "Empty").WithQuiz("1");

        game.Play().Answer(correctly: true).Wait(3.7f);

        Assert.True(game.Sees("RECOGER"));
        Assert.False(game.Sees("DUPLICAR") || game.Sees("CONTINUAR"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_loses_no_prize(bool claimed)
    {
        using var game = Winner();
        if (claimed)
            game.Press(game.Quiz.View.prizePanelController.rewardClaimButton);

        // The result must be exactly 80 in both cases: an unclaimed prize is made good, and a
        // claimed one is not paid again.
        Assert.Equal(80, game.Restart().Coins);
    }

    /// <summary>The result takes some three seconds to show; a game that ends meanwhile counts the answer, and its prize, once.</summary>
    [Theory]
    [InlineData(true, false, 0.1f)]
    [InlineData(true, true, 2.5f)]
    [InlineData(false, false, 2.5f)]
    [InlineData(false, true, 0.1f)]
    public void A_confirmed_answer_counts_once_whatever_ends_the_game_before_its_result(bool correctly, bool crash, float seconds)
    {
        using var game = Player.AtLevel(14).WithCoins(0).WithQuiz("1").WithRemoteConfig(PrizeAmountKey, 80).Play();
        // The button is pressed directly and followed by a chosen wait, so the game can be ended
        // before the result appears. The check below proves that neither icon was up yet.
        game.OpenQuestion().Choose(correctly).Press(game.Quiz.View.yesButton).Wait(seconds);
        Assert.False(game.Quiz.View.correctIcon.Active || game.Quiz.View.wrongIcon.Active);
        if (crash)
            game.Box.Crash();
        else
            game.Quit();

        game.Launch().Wait(3);
        Assert.Equal((correctly ? 1 : 0, correctly ? 0 : 1, correctly ? 80 : 0),
            (game.Quiz.TotalCorrectAnswerCount, game.Quiz.TotalWrongAnswerCount, game.Coins));
        // The confirmed answer has used up this level's offer, so playing it again brings no
        // second question to answer.
        Assert.False(game.Play().Wait(1).SeesQuiz);
        Assert.Equal(correctly ? 80 : 0, game.Restart().Coins);
    }

    [Fact]
    public void Damaged_entries_are_logged_and_read_as_nothing()
    {
        using var game = Player.AtLevel(14).WithQuiz().Launch();
        // One entry is JSON cut off in the middle, the other is no number. Read as nothing, they
        // leave level 13 unmarked and the count at zero, so the quiz is offered again with
        // question 1, and each entry is logged once.
        Preferences.SetString(TestPuzzleManager.AlreadyShownLevelsKey, "{\"list\":[13,");
        Preferences.SetString(TestPuzzleManager.TotalCorrectAnswerCountKey.Serialize(), "?");

        game.Restart().Play();

        Assert.Equal("1", game.Question.name);
        Assert.Equal(2, game.Box.LogLines.Count(line => line.StartsWith("The saved entry testPuzzle.")));
    }

    /// <summary>A player with no coins whose answer has just won 80.</summary>
    static Player Winner() =>
        Player.AtLevel(14).WithCoins(0).WithQuiz("1").WithRemoteConfig(PrizeAmountKey, 80).Play().Answer(correctly: true);
}
