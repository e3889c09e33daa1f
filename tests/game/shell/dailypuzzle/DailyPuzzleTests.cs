/*
 * Plays the daily puzzle through a simulated game and checks both what is on screen and what is
 * saved. Most tests give Player a saved state (level, month total, date), launch it, act and then
 * compare the month's stars, the played days and the coins. WithThreeStars is the common start of
 * the finish tests: it stops as the last word is found, so each test picks its own moment within
 * the finish. The clock belongs to the test too: On sets the date, and Wait moves it on in steps
 * of Box.FrameSeconds.
 */
namespace LetrasViajeras.Tests;

/// <summary>The daily puzzle's days, its finish and its month. The clock starts on 12 March 2025.</summary>
public sealed class DailyPuzzleTests
{
    [Fact]
    public void Before_its_level_the_row_closes_up_and_from_there_it_is_introduced_once()
    {
        // Levels 15 and 16 are the two sides of the limit: at 15 the button is not in the scene,
        // at 16 it is there with its notification icon.
        using (var early = Player.AtLevel(15).Launch())
            Assert.False(early.DailyButton.ActiveInScene);

        // With the preference removed the introduction is still due, and while it is up no JUGAR
        // can be pressed.
        using var game = Player.AtLevel(16).WithoutPreference("isTimeToOpenDailyInformPanel").Launch().Back();
        Assert.True(game.Sees("RETO DIARIO") && game.Sees("MARZO") && game.DailyButton.NotiIcon.IsVisible);
        Assert.Null(Sight.Pressable("JUGAR"));

        // Playing the daily puzzle once and leaving it clears both the introduction and the icon,
        // while the button itself stays reachable.
        game.PlayDaily().Back().Wait(1.2f);
        Assert.False(game.Sees("RETO DIARIO") || game.DailyButton.NotiIcon.IsVisible);
        Assert.True(game.DailyButton.IsReachable && ShopController.instance.ShopButton.Pressable);
    }

    [Fact]
    public void The_daily_and_the_regular_board_are_kept_apart_and_only_the_daily_one_expires()
    {
        using var game = Player.AtLevel(20).Play();
        var regular = game.Level.PuzzleWords[0].word;
        game.Swipe(regular).Back().PlayDaily();
        var daily = game.Level.PuzzleWords[0].word;
        // The puzzle's name is the day of the year plus one: 12 March 2025 is day 71, so it is
        // "72", and the next day "73".
        Assert.Equal("72", game.Level.name);

        // The restart makes the board come from disk, and exactly one word on it shows that the
        // regular board's word did not get in.
        game.Swipe(daily).Restart().PlayDaily();
        Assert.Equal([daily], game.WordsOnBoard);

        // Only the date changes here, so the empty daily board comes from the new day, and the
        // regular word has to outlive it.
        game.On(new(2025, 3, 13)).Restart().PlayDaily();
        Assert.Equal(("73", 0), (game.Level.name, game.WordsOnBoard.Count));
        Assert.Equal([regular], game.Back().Play().WordsOnBoard);
        Assert.False(game.StampSlider.IsVisible);
    }

    [Fact]
    public void A_resumed_daily_board_does_not_inherit_the_regular_dictionary_button()
    {
        using var game = Player.AtLevel(20).PlayDaily();
        game.Swipe(game.Level.PuzzleWords[0].word).Back().Play();

        // Both boards use the one DictionaryController instance, so a button brought up by a word
        // on the regular board could stay up when the daily board is resumed.
        game.Swipe(game.Level.PuzzleWords[0].word).Wait(1).Back().PlayDaily();

        Assert.False(DictionaryController.instance.dictionarybutton.IsVisible);
    }

    /// <summary>
    /// Three stars are added to the month. 15 to 18 passes no gift, 2 to 5 reaches the 25 coins at
    /// 5 stars, and 49 to 52 passes 50 for 500 coins. A month already at 50 stays at 50 and pays 15
    /// coins instead.
    /// </summary>
    [Theory]
    [InlineData(15, 18, 0)]
    [InlineData(2, 5, 25)]
    [InlineData(49, 52, 500)]
    [InlineData(50, 50, 15)]
    public void A_finish_records_the_day_and_pays_what_its_stars_reach(int before, int after, int coins)
    {
        using var game = WithThreeStars(before);
        var panel = game.DailyPanel;
        // The tuple is evaluated from left to right, so the new total is read before the panel
        // opens: it is recorded as soon as the last word is found. The panel's text still starts
        // from the old total.
        Assert.Equal((after, $"{before}"), (DailyMonth.TotalStars, game.WaitUntil(() => panel.IsOpen).DailyPanel.TotalGainedStarText.Text));

        game.WaitUntil(() => panel.Continue.IsReachable || panel.CollectButton.IsReachable).Wait(0.5f).Back();
        // The second tap lands on the same spot as the first, so a gift that could be collected
        // twice would show up in the coins.
        if (panel.CollectButton.IsReachable)
            game.Tap(panel.CollectButton).TapAt(panel.CollectButton.Middle);
        game.Wait(3);

        // The day keeps its own three stars even in the row where the month's total no longer
        // grows.
        Assert.Equal(new() { [3] = 2, [12] = 3 }, game.PlayedDays);
        Assert.Equal((after, coins), (DailyMonth.TotalStars, game.Coins));
        Assert.Equal(after < 50, panel.TotalGainedStarText.IsVisible);

        game.Tap("CONTINUAR").CloseAd().WaitForBoard().Back();
        Assert.Equal(("20", GameManager.Screens.WelcomeScreen, coins), (game.Level.name, game.Screen, game.Coins));
    }

    /// <summary>
    /// The seconds are how far into the finish the game is stopped. 14 to 17 passes the gift of 50
    /// coins at 15 stars, and the month at 50 pays its 15, whether or not the player got to
    /// collect.
    /// </summary>
    [Theory]
    [InlineData(14, 0, 17, 50, false)]
    [InlineData(14, 5, 17, 50, false)]
    [InlineData(14, 9, 17, 50, false)]
    [InlineData(50, 0, 50, 15, false)]
    [InlineData(50, 5.2f, 50, 15, false)]
    [InlineData(14, 0.1f, 17, 50, true)]
    [InlineData(14, 9, 17, 50, true)]
    [InlineData(50, 0.1f, 50, 15, true)]
    public void Closing_or_crashing_during_the_finish_loses_nothing_and_pays_once(int before, float seconds, int after, int coins, bool crash)
    {
        using var game = WithThreeStars(before).Wait(seconds);
        // Both ways end in one more restart, so a payment repeated at a later start would be
        // caught as well.
        if (crash)
            game.Box.Crash();
        (crash ? game.Launch() : game.Restart()).Restart();

        Assert.Equal((after, coins), (DailyMonth.TotalStars, game.Coins));
        // The two lists pair up by position after a leading comma: day 3 has 2 stars and day 12
        // has 3.
        Assert.Equal((",3,12", ",2,3"), (Preferences.GetString("DailyPuzzlePlayedDays"), Preferences.GetString("DailyPuzzleGainedStars")));
        Assert.True(game.DailyButton.FinishedIcon.IsVisible);
    }

    [Theory]
    [InlineData(true, 50)]
    [InlineData(false, 25)]
    public void The_monthly_gift_doubles_for_a_whole_video_and_is_still_there_after_a_broken_one(bool toTheEnd, int coins)
    {
        // From 4 the three stars lead to 7, past the 25-coin gift at 5. The button for 50 plays
        // the video, and the one for 25 must still be there when the video is closed early.
        using var game = WithThreeStars(4).WaitForMonthGift().Tap("RECOGER 50");

        (toTheEnd ? game.WatchVideo() : game.CloseAd().Tap("RECOGER 25")).Wait(1);

        Assert.True(game.DailyPanel.Continue.IsReachable);
        // Coins are read after a restart, so they come from what was saved.
        Assert.Equal(coins, game.Restart().Coins);
    }

    /// <summary>
    /// 4 goes to 7 and passes the gift at 5, so its pop-up is part of the check; 10 goes to 13,
    /// which passes neither 5 nor 15.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(10)]
    public void No_two_texts_of_the_finish_stand_on_each_other(int monthTotal)
    {
        using var game = WithThreeStars(monthTotal);
        var overlaps = new HashSet<string>();
        // The watcher runs beside the test and looks at each frame, so texts that cross only
        // during an animation are found too. The set keeps a pair once, however many frames it
        // lasts.
        Scene.Root.Run(Watch());

        game.WaitUntil(() => game.DailyPanel.IsOpen).WaitUntil(() => game.DailyPanel.Continue.IsReachable || game.DailyPanel.CollectButton.IsReachable);
        if (game.DailyPanel.CollectButton.IsReachable)
            game.Tap(game.DailyPanel.CollectButton).TapAt(game.DailyPanel.CollectButton.Middle);
        game.Wait(2);

        Assert.True(game.DailyPanel.Continue.IsReachable);
        Assert.Empty(overlaps);

        IEnumerator<Wait> Watch()
        {
            while (true)
            {
                // A pop-up is a card in front: what it covers is out of sight.
                Node[] popUps = [.. new[] { game.DailyPanel.GiftPanel, game.DailyPanel.ComeBackPanel }.Where(popUp => popUp.IsVisible)];
                var texts = game.DailyPanel.Descendants().OfType<Label>()
                    .Where(label => label.IsVisible && label.Text != "")
                    .Where(label => !popUps.Any(popUp => Covers(popUp, label)))
                    .ToList();
                // Skipping i + 1 gives each pair once and no label with itself: three texts make
                // three pairs.
                foreach (var (one, other) in texts.SelectMany((one, i) => texts.Skip(i + 1).Select(other => (one, other))))
                {
                    if (Overlap(one, other))
                        overlaps.Add($"{one.Text} on {other.Text}");
                }
                yield return Wait.Frame;
            }
        }

        static bool Overlap(Label a, Label b)
        {
            var ((aLow, aHigh), (bLow, bHigh)) = (TextCorners(a), TextCorners(b));
            // Strict comparisons let texts touch: one ending at X = 10 and one starting at 10 do
            // not overlap.
            return aLow.X < bHigh.X && bLow.X < aHigh.X && aLow.Y < bHigh.Y && bLow.Y < aHigh.Y;
        }

        static bool Covers(Node popUp, Label label)
        {
            // Local coordinates start at the pivot, so a width of 100 with its pivot at 0.5 runs
            // from -50 to 50, and with its pivot at 0 from 0 to 100.
            var (low, high) = Corners(popUp, -popUp.Pivot * popUp.Size, (Vector2.One - popUp.Pivot) * popUp.Size);
            var middle = label.Middle;
            // A pop-up's own labels never count as covered by it, so they stay in the check. For
            // others the middle alone decides.
            return !popUp.Descendants().Contains(label) && middle.X > low.X && middle.X < high.X && middle.Y > low.Y && middle.Y < high.Y;
        }

        // The text itself, not the box that it is laid out in.
        static (Vector2 Low, Vector2 High) TextCorners(Label label) =>
            Corners(label, label.LocalCentre - label.TextSize / 2, label.LocalCentre + label.TextSize / 2);

        // A turned or mirrored node can swap its corners in world space, so low and high are
        // sorted again after the conversion.
        static (Vector2 Low, Vector2 High) Corners(Node node, Vector2 one, Vector2 other) =>
            (Vector2.Min(node.ToWorld(one), node.ToWorld(other)), Vector2.Max(node.ToWorld(one), node.ToWorld(other)));
    }

    [Fact]
    public void A_finish_with_no_star_still_marks_the_day_and_pays_the_extra_words()
    {
        using var game = Player.AtLevel(20).WithCoins(0).PlayDaily();
        // No stamps are caught, so the day ends with no star, and the one coin comes from the
        // extra word.
        game.Swipe(game.ExtraWords[0]).Solve().WaitUntil(() => game.DailyPanel.Continue.IsReachable).Wait(1);
        Assert.Equal(1, game.Coins);

        game.Restart().Tap(game.DailyButton).Wait(0.5f).Tap(game.DailyPanel.PlayDailyGift).Wait(0.5f);
        // A day with 0 stars is still an entry, which sets it apart from a day that was not
        // played.
        Assert.Equal(new() { [12] = 0 }, game.PlayedDays);
        Assert.True(game.Sees("VUELVE MAÑANA"));

        game.Back().Play();
        Assert.Equal("20", game.Level.name);
    }

    /// <summary>
    /// Each row runs for 45 minutes. 23:20 ends at 00:05 on the new day, but 23:14 ends at 23:59,
    /// still on the 28th with its 9 stars. In the leap year 2024 the 28th leads to the 29th and the
    /// month's stars stay.
    /// </summary>
    [Theory]
    [InlineData("2024-02-28 23:58", "29", 9)]
    [InlineData("2025-02-28 23:58", "1", 0)]
    [InlineData("2024-12-31 23:58", "1", 0)]
    [InlineData("2025-02-28 23:20", "1", 0)]
    [InlineData("2025-02-28 23:14", "28", 9)]
    public void At_midnight_it_looks_again_for_a_new_day_and_month(string now, string day, int stars)
    {
        var date = DateTime.Parse(now);
        using var game = Player.AtLevel(20).On(date).WithMonth(9).WithPreference("LastSolvedDailyPuzzle", date.DayOfYear).Launch();

        // One frame for each second makes 2,700 frames of the 45 minutes, where sixtieths would
        // need 162,000.
        game.Box.FrameSeconds = 1;
        game.Wait(45 * 60);

        Assert.Equal((day, stars), (game.DailyButton.Day.Text, DailyMonth.TotalStars));
        Assert.Equal(day != "28", game.DailyButton.NotiIcon.IsVisible);
    }

    [Theory]
    [InlineData("2025-03-12 23:50", "72", "13", "73")]
    [InlineData("2025-03-31 23:40", "91", "1", "92")]
    public void A_puzzle_played_across_midnight_counts_for_its_own_day_and_the_new_day_opens_once_the_board_is_left(
        string begun, string puzzle, string nextDay, string nextPuzzle)
    {
        var date = DateTime.Parse(begun);
        using var game = Player.AtLevel(20).On(date).WithPreference("LastSolvedDailyPuzzle", date.DayOfYear).WithPreference("DailyPuzzleState", 1)
            .WithMonth(3, ",3", ",1").PlayDaily();
        var first = game.Level.PuzzleWords[0].word;
        game.Swipe(first).Wait(2);

        game.Box.FrameSeconds = 1;
        // 25 minutes from 23:50 or 23:40 end after midnight, and the open board must keep both its
        // puzzle and its word.
        game.Wait(25 * 60);
        game.Box.FrameSeconds = 1 / 60f;
        Assert.Equal(puzzle, game.Level.name);
        Assert.Equal([first], game.WordsOnBoard);

        game.CatchStamps().Solve().WaitForMonthGift().Tap("RECOGER 25").Wait(1);
        // The finish comes after midnight but is entered under the day the puzzle was begun, even
        // when that day belongs to the month before.
        Assert.Equal([3, date.Day], game.PlayedDays.Keys);

        game.Tap("CONTINUAR").CloseAd().WaitForBoard().Back().Wait(1);
        Assert.Equal((nextDay, true), (game.DailyButton.Day.Text, game.DailyButton.NotiIcon.IsVisible));
        Assert.Equal(nextPuzzle, game.PlayDaily().Level.name);
    }

    [Fact]
    public void A_second_finish_in_one_run_has_its_stars_again()
    {
        using var game = Player.AtLevel(20).Launch().On(new(2025, 3, 12, 23, 59, 0)).Restart();
        // Waiting 120 seconds from just before midnight brings the 13th without a restart, so the
        // second finish uses the same panel as the first.
        game.PlayDaily().CatchStamps().Solve().Tap("CONTINUAR").CloseAd().WaitForBoard().Back().Wait(120);

        game.PlayDaily().CatchStamps().Solve().WaitForMonthGift().Tap("RECOGER 25").Wait(1);

        Assert.Equal([12, 13], game.PlayedDays.Keys);
        Assert.Equal($"{game.PlayedDays.Values.Sum()}", game.DailyPanel.TotalGainedStarText.Text);
    }

    /// <summary>
    /// The 17th is passed to show that any day may stand for its month. 1 June 2025 is a Sunday,
    /// the last column of a week from Monday (6 blanks) and the first of one from Sunday; 1
    /// September is a Monday.
    /// </summary>
    [Theory]
    [InlineData(6, DayOfWeek.Monday, 6)]
    [InlineData(6, DayOfWeek.Sunday, 0)]
    [InlineData(9, DayOfWeek.Monday, 0)]
    public void The_first_day_stands_under_its_weekday(int month, DayOfWeek weekStart, int blanks) =>
        Assert.Equal(blanks, DailyMonth.LeadingBlanks(new(2025, month, 17), weekStart));

    /// <summary>Stops at the moment the last word is found.</summary>
    static Player WithThreeStars(int monthTotal)
    {
        // The month's total is set apart from its day list, which holds just day 3 with 2 stars,
        // so a total of 49 needs no matching days.
        var game = Player.AtLevel(20).WithCoins(0).WithMonth(monthTotal, ",3", ",2").PlayDaily();
        return game.CatchStamps(StampRules.Phases(game.Level.PuzzleWords.Count)[2]).Solve();
    }
}
