/*
 * Finishes levels and checks what follows: the coins and score paid, the section gift, the finish
 * screen's buttons and the way to the next board. A test starts a Player at a level, solves it by
 * tracing, by hints or by the developer call, waits for the finish screen and reads the balance,
 * the screen and the recorded events. Several tests restart, press twice or open the dictionary in
 * the middle of this, to show that payments and moves happen once. Saved puzzle indexes count from
 * zero, while level names count from one.
 */
namespace LetrasViajeras.Tests;

public class FinishTests
{
    [Fact]
    public void A_first_completion_pays_the_score_and_a_coin_for_each_extra_word()
    {
        using var game = Player.AtLevel(400).Play();
        // Both are read before solving, because game.Level gives the next level once the game has
        // moved on.
        var (points, bonus) = (game.Level.score(), BonusCoins(game));
        game.ExtraWords[..3].ForEach(word => game.Swipe(word));

        game.Solve().WaitForFinish().Wait(0.5f);

        // The 203 is the starting 200 and one coin for each of the three extra words.
        Assert.Equal((400, points, 203 + bonus), (game.Highest, game.Score, game.Coins));
        Assert.All(["4/9", "NIVEL 401", game.Level.puzzleUpperDisplay, $"{points}"], text => Assert.Contains(text, Sight.Texts));
        // Ties the point (540, 700) to the next button; the test that presses it three times uses
        // the same point.
        Assert.Same(LevelManager.instance.FinishLevelPanel.nextButton, Input.TargetAt(new(540, 700)));

        // The count stands clear of the bar, across which the fill's outlined edge moves.
        var finish = LevelManager.instance.FinishLevelPanel;
        // The right edge of the text must lie to the left of the bar's left edge.
        Assert.True(Notice.Extent(finish.FinishPuzzleSliderText).High.X < Notice.Extent(finish.FinishPuzzleSlider).Low.X);
    }

    /// <summary>
    /// The game is closed at once, after 3.2 seconds and after 8, and the outcome must be the same.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(3.2f)]
    [InlineData(8f)]
    public void Closing_the_game_on_the_finish_screen_loses_nothing_not_even_the_section_gift(float seconds)
    {
        using var game = Player.AtLevel(405).Play();
        var (points, bonus) = (game.Level.score(), BonusCoins(game));
        game.ExtraWords[..2].ForEach(word => game.Swipe(word));

        game.Solve().Wait(seconds).Restart().Play();

        // 222 is made up of the starting 200, two extra words and the section gift of 20.
        Assert.Equal(("406", points, 222 + bonus, 0), (game.Level.name, game.Score, game.Coins, game.LettersOnBoard));
    }

    [Fact]
    public void A_replayed_level_pays_nothing_and_leads_to_the_one_after_it()
    {
        // Index 404 resumes level 405 although 499 levels are finished. The next board must be
        // 406, not 500, and the extra word earns no coin.
        using var game = Player.AtLevel(500).WithPreference("PuzzleIndexToSave", 404).Play();

        game.Swipe(game.ExtraWords[0]).Solve().NextLevel();

        Assert.Equal(("406", 499, 0, 200), (game.Level.name, game.Highest, game.Score, game.Coins));
    }

    [Fact]
    public void The_next_button_acts_once_and_the_back_key_does_not_leave_the_finish_screen()
    {
        // The back key is pressed twice, once while the level is ending and once on the finish
        // screen.
        using var game = Player.AtLevel(5).Play().Solve().Back().WaitForFinish().Wait(1).Back();
        Assert.Equal(GameManager.Screens.LevelFinishPanel, game.Screen);

        // The presses go straight to Input with no wait between them, so the second and third
        // arrive before the next board is there.
        for (var i = 0; i < 3; i++)
        {
            Input.Press(new(540, 700));
            Input.Release(new(540, 700));
        }
        game.WaitForBoard();

        // A press that acted twice would add another level_start.
        Assert.Equal(["level_start", "level_complete", "level_start"], game.Box.Events.Where(name => name.StartsWith("level_")));
    }

    [Fact]
    public void A_button_in_sight_that_does_nothing_looks_dimmed()
    {
        using var game = Player.AtLevel(400).Play();
        game.Swipe(game.ExtraWords[0]).Wait(1).Tap("bag").Wait(0.6f);
        AssertHonest();

        // Tapping the open panel closes it. The check is made with the bag open, on the finish
        // screen and on the next board.
        game.Tap(LevelManager.instance.Hud.extraWordPanel).Wait(0.6f).Solve().WaitForFinish().Wait(1);
        AssertHonest();
        Assert.Contains(GameManager.instance.SettingsButtonInMainScreen, Sight.Visible<Button>());

        game.Tap("SIGUIENTE").WaitForBoard();
        AssertHonest();

        static void AssertHonest() => Assert.DoesNotContain(Sight.Visible<Button>(), HonestButtonTests.LooksLiveAndDoesNothing);
    }

    [Fact]
    public void The_dictionary_closed_over_the_finish_screen_returns_to_it_and_its_next_button()
    {
        using var game = Player.AtLevel(5).Play().Solve().WaitForFinish().Wait(1);

        game.Tap("book").Wait(0.5f);
        Assert.All(game.Level.PuzzleWords, word => Assert.True(game.Sees(word.word)));
        game.Tap(game.Level.PuzzleWords[0].word).Wait(0.5f).Back().Wait(0.5f).Back().Wait(0.5f);
        Assert.Equal(GameManager.Screens.LevelFinishPanel, game.Screen);

        Assert.Equal(GameManager.Screens.LevelFinishPanel, game.Back().Wait(1).Screen);
        Assert.Equal("6", game.NextLevel().Level.name);
    }

    [Theory]
    [InlineData("back")]
    [InlineData("close")]
    public void Next_and_the_dictionary_pressed_at_once_move_on_once_the_dictionary_closes(string closing)
    {
        using var game = Player.AtLevel(5).Play().Solve().WaitForFinish().Wait(2);

        // The array is filled before the loop runs, so both buttons are looked up before the first
        // press can change what is pressable.
        foreach (var button in new[] { Sight.Pressable("SIGUIENTE")!, Sight.Pressable("book")! })
        {
            Input.Press(button.Middle);
            Input.Release(button.Middle);
        }
        game.Wait(2);
        // After two seconds the level is still 5: the move to the next one waits for as long as
        // the dictionary is open.
        Assert.Equal(("5", GameManager.Screens.DictionaryPanelMain), (game.Level.name, game.Screen));

        (closing == "back" ? game.Back() : game.Tap(closing)).WaitForBoard();
        Assert.Equal(("6", GameManager.Screens.Gameplayscreen), (game.Level.name, game.Screen));
        // Leaving by the back button shows that the new board answers input after the delayed
        // move.
        Assert.Equal(GameManager.Screens.WelcomeScreen, game.Tap("back").Wait(1).Screen);
    }

    [Fact]
    public void The_section_gift_pays_once_and_the_new_section_is_announced()
    {
        using var game = Player.AtLevel(9).Play().Solve().WaitForFinish();
        var gift = Sight.Visible<SectionGiftBox>().Single();
        // The gift is in the balance before it is collected; only the number on screen still lags
        // at 200.
        Assert.Equal((220, "200"), (game.Coins, game.CoinsShown));
        var strayCoins = 0;
        // The watcher has to run before the first tap, or the first frames of the coin flight
        // would be missed.
        Scene.Root.Run(WatchCoins());

        // The later taps go to positions, not to buttons, so they land even if the button no
        // longer takes a press. Plain and double together must still pay 20.
        game.Tap(gift.CollectPlain).TapAt(gift.CollectPlain.Middle).TapAt(gift.CollectDouble.Middle);
        SectionGiftAnimator.instance.AnimateCollectedCoins(40);
        Assert.False(game.WaitForAd().Ad!.IsVideo);

        game.CloseAd().WaitUntil(() => game.Sees($"ESTAMBUL\n{Player.Levels[9].puzzleName}")).WaitForBoard();
        Assert.Equal(("10", 220, "220", 0), (game.Level.name, game.Coins, game.CoinsShown, strayCoins));

        // Its coins land on the finish screen, not over the way on.
        IEnumerator<Wait> WatchCoins()
        {
            while (true)
            {
                // Counts frames, not coins: one frame with a coin in sight while the finish panel
                // is inactive is enough to fail.
                strayCoins += !LevelManager.instance.FinishLevelPanel.Active && Sight.Visible<CoinFlight>().Any() ? 1 : 0;
                yield return Wait.Frame;
            }
        }
    }

    [Fact]
    public void A_doubled_section_gift_leaves_nothing_for_the_plain_buttons()
    {
        using var game = Player.AtLevel(9).Play().Solve().WaitForFinish();
        var gift = Sight.Visible<SectionGiftBox>().Single();

        // The video doubles the gift from 20 to 40, so the balance ends at 240 whatever is pressed
        // afterwards.
        game.Tap("RECOGER 40").WatchVideo().TapAt(gift.CollectPlain.Middle).TapAt(gift.CollectButton.Middle);
        SectionGiftAnimator.instance.OnClickCollectButton();

        game.WaitForBoard().Wait(3);
        Assert.Equal(("10", 240), (game.Level.name, game.Coins));
    }

    [Fact]
    public void A_section_gift_of_nothing_still_leads_on()
    {
        // With nothing to pay there are no coins whose arrival could lead on, yet the next level
        // must still open.
        using var game = Player.AtLevel(9).WithRemoteSetting("level_finish_gift_coin", 0).Play();

        Assert.Equal(("10", 200), (game.Solve().NextLevel().Level.name, game.Coins));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_resumed_board_on_which_every_word_is_found_ends_the_level(bool lastWordByHints)
    {
        var words = Player.Levels[19].PuzzleWords;
        // With five words, the hint case saves words 1 to 4 as found and word 0 as fully hinted;
        // if word 0 has four letters the lists read "0,0,0,0" and "0,1,2,3". The other case saves
        // words 0 to 4 and no hints.
        var (found, hinted) = lastWordByHints ? (Enumerable.Range(1, words.Count - 1), words[0].word.Length) : (Enumerable.Range(0, words.Count), 0);
        using var game = Player.AtLevel(20)
            .WithPreference("PuzzleIndexToSave", 19)
            .WithPreference("PuzzleWordIndexes", string.Join(',', found))
            .WithPreference("HintWordIndexes", string.Join(',', Enumerable.Repeat(0, hinted)))
            .WithPreference("HintWordCharcterIndexes", string.Join(',', Enumerable.Range(0, hinted)))
            .Launch().ClosePopUps().Tap("JUGAR");

        // No word is traced after the start, so resuming the board must itself end the level.
        game.WaitForFinish();

        Assert.Equal((GameManager.Screens.LevelFinishPanel, 20, Snapshot.NoPuzzle), (game.Screen, game.Highest, Snapshot.ReadIndex(LevelManager.PuzzleType.RegularPuzzle)));
        Assert.Equal("21", game.NextLevel().Level.name);
    }

    /// <summary>
    /// Finishing level 19 sends the token for 20. At 49 the same kind of token is held back for a
    /// new user only, and level 20 has no milestone.
    /// </summary>
    [Theory]
    [InlineData(19, true, "lvl020")]
    [InlineData(49, true, null)]
    [InlineData(49, false, "lvl050")]
    [InlineData(20, false, null)]
    public void A_milestone_is_sent_at_its_level_unless_a_new_player_got_there_too_fast(int number, bool isNewUser, string? token)
    {
        using var game = Player.AtLevel(number).WithPreference(FraudPreventionHelper.IsNewUserKey, isNewUser ? 1 : 0).Play().Solve().WaitForFinish();

        Assert.Equal(token is null ? [] : [token], game.Box.Events.Where(name => name.StartsWith("lvl") || name.StartsWith("city")));
    }

    [Fact]
    public void The_developer_solve_ends_the_level()
    {
        using var game = Player.AtLevel(5).Play();

        // Ends the level without a single word being traced.
        LevelManager.instance.GameoverDebug();

        Assert.Equal("6", game.NextLevel().Level.name);
    }

    [Fact]
    public void The_older_collect_button_pays_the_gift_and_brings_the_next_button()
    {
        using var game = Player.AtLevel(5).Play().Solve().WaitForFinish();

        LevelManager.instance.OnCityFinishCollectButtonClicked();

        // The tuple is evaluated from left to right, so the balance too is read after the two
        // seconds.
        Assert.Equal(("220", 220), (game.Wait(2).CoinsShown, game.Coins));
    }

    /// <summary>
    /// A bonus word is worth one coin per letter, so words of 4 and 5 letters add 9.
    /// </summary>
    static int BonusCoins(Player game) => game.Level.PuzzleWords.Where(word => word.isBonusWord).Sum(word => word.word.Length);
}
