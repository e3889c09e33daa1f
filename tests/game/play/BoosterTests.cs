/*
 * Plays boards with the three boosters, tapped by their icons "bulb", "stars" and "target", and
 * checks coins, free uses and letters revealed. A test sets up a saved state through Player,
 * starts the game and taps; the results are read back from Player and from the live LevelManager
 * and hint controllers. Waits between taps matter, because a hint takes time to run and several
 * tests act while one is still under way. Where no coins are set, the expected sums start from
 * 200.
 */
namespace LetrasViajeras.Tests;

public class BoosterTests
{
    static LevelManager Board => LevelManager.instance;

    [Fact]
    public void Free_uses_go_before_coins_and_the_exact_price_is_enough()
    {
        using var game = Player.AtLevel(1100).WithCoins(200).WithPreference("FreeMultiHintCount", 1).Play();

        game.Tap("stars").Wait(3);
        // The first tap spends the free use, so 7 letters come and the 200 coins stay. The second
        // takes all 200 for 7 more.
        Assert.Equal((200, 7), (game.Coins, game.LettersOnBoard));
        game.Tap("stars").Wait(3);

        Assert.Equal((0, "0", 14), (game.Coins, game.CoinsShown, game.LettersOnBoard));
    }

    [Fact]
    public void Boosters_pressed_in_quick_succession_never_overdraw()
    {
        using var game = Player.AtLevel(1100).WithCoins(200).WithPreference("FreeMultiHintCount", 0).WithPreference("FreePickUpHintCount", 0).Play();

        // There is no wait between the taps. The coins pay for the first one alone, so the other
        // three must neither reveal a letter nor open the pick-up screen.
        game.Tap("stars").Tap("bulb").Tap("target").Tap("stars").Wait(4);

        Assert.Equal((0, 7, GameManager.Screens.Gameplayscreen), (game.Coins, game.LettersOnBoard, game.Screen));
    }

    [Fact]
    public void A_booster_looks_switched_off_while_the_board_is_laid_and_while_another_hint_runs()
    {
        using var game = Player.AtLevel(1100).WithPreference("FreeMultiHintCount", 1).Launch().ClosePopUps().Tap("JUGAR");
        Button[] boosters = [RandomHintController.instance.RandomHintButton, MultiHintController.instance.MultiHintButton, PickUpHintController.instance.PickUpHintButton];

        // Waits for whichever comes first, so that the next assertion fails if play begins before
        // the boosters have appeared.
        game.WaitUntil(() => boosters[0].Scale > 0 || Board.IsPlaying, "the boosters to come");
        Assert.False(Board.IsPlaying);
        Assert.All(boosters, AssertSwitchedOff);

        game.WaitForBoard();
        Assert.All(boosters, button => Assert.True(button.Pressable));
        // After 0.1 seconds the hint is still running; the three-second wait further down lets it
        // end.
        game.Tap("stars").Wait(0.1f);
        Assert.All(boosters, AssertSwitchedOff);
        game.Wait(3);
        Assert.All(boosters, button => Assert.Equal((true, Color.White), (button.Pressable, button.StateLook.Tint)));

        // Both signs are needed: the button refuses a press and its tint is no longer white.
        static void AssertSwitchedOff(Button button) => Assert.Equal((false, false), (button.Pressable, button.StateLook.Tint == Color.White));
    }

    [Fact]
    public void Hints_alone_finish_a_level_and_the_last_one_is_charged_too()
    {
        using var game = Player.AtLevel(3).WithCoins(1000).Play();
        // A cell where two words cross is listed by both but revealed and paid for once, hence
        // Distinct. With 20 cells the hints cost 800 and leave 200.
        var cells = game.Level.PuzzleWords.SelectMany(word => word.Cells()).Distinct().Count();

        // The loop has no count of its own: it ends only when the revealed letters finish the
        // level and IsPlaying turns false.
        while (Board.IsPlaying)
            game.Tap("bulb").Wait(1);

        Assert.Equal(1000 - 40 * cells, game.NextLevel().Coins);
    }

    [Fact]
    public void A_hint_that_overlaps_the_last_word_neither_ends_the_level_twice_nor_leaves_a_snapshot()
    {
        // Solve follows the tap with no wait, so the hint's letters are still arriving while the
        // last words are traced.
        using var game = Player.AtLevel(38).Play().Tap("stars").Solve().WaitForFinish();

        Assert.Single(game.Box.Events, "level_complete");
        // A snapshot left by the late hint would show up here as letters on board 39.
        Assert.Equal(("39", 0), (game.Restart().Play().Level.name, game.LettersOnBoard));
    }

    // The board is resumed with every letter shown but those of one word, which crosses the words still missing. Once
    // that word is traced, its letters are the player's while they fly: no booster has a letter left to sell.
    [Theory]
    [InlineData(2, "bulb")]
    [InlineData(40, "stars")]
    [InlineData(40, "target")]
    public void A_booster_pressed_while_a_found_word_flies_in_sells_none_of_its_letters(int number, string icon)
    {
        var words = Player.Levels[number - 1].PuzzleWords;
        // Picks a word that shares at least one cell with another, since the case needs a shared
        // cell that is still hidden.
        var traced = words.First(word => words.Any(other => other != word && other.Cells().Intersect(word.Cells()).Any()));
        // Builds pairs of word index and letter index for the cells outside the traced word. If
        // word 2 has three letters and its middle one crosses the traced word, it gives (2, 0) and
        // (2, 2).
        var hints = words.Index()
            .Where(other => other.Item != traced)
            .SelectMany(other => other.Item.Cells().Index().Where(cell => !traced.Cells().Contains(cell.Item)).Select(cell => (other.Index, cell.Index)))
            .ToList();
        // The pairs are saved as two parallel lists, here "2,2" and "0,2", whose entries belong
        // together by position. The saved puzzle index counts from zero, hence number - 1.
        using var game = Player.AtLevel(number).WithPreference("FreeMultiHintCount", 0).WithPreference("FreePickUpHintCount", 0)
            .WithPreference("PuzzleIndexToSave", number - 1)
            .WithPreference("HintWordIndexes", string.Join(",", hints.Select(hint => hint.Item1)))
            .WithPreference("HintWordCharcterIndexes", string.Join(",", hints.Select(hint => hint.Item2)))
            .Play();
        var crossing = Board.CellsOf(traced).First(cell => !cell.IsLetterShown && game.Level.PuzzleWords.Any(word => word != traced && Board.CellsOf(word).Contains(cell)));

        game.Swipe(traced.word).Tap(icon);
        // The pick-up booster reveals nothing until a cell is chosen, so the shared cell is tapped
        // while the word is in flight.
        if (icon == "target")
            game.Wait(0.1f).Tap(crossing);

        Assert.Equal(200, game.WaitForFinish().Coins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hint_cut_short_by_leaving_or_quitting_gives_all_its_letters_for_its_price(bool quits)
    {
        using var game = Player.AtLevel(1100).WithPreference("FreeMultiHintCount", 0).Play();
        // Counted before the tap, while the cells are still hidden. A board with fewer hidden
        // cells than OpenCellCount can yield only those, which is why the expectation takes the
        // smaller number.
        var hidden = Board.FindAllAvailableCellForPickUpBooster().Distinct().Count();

        game.Tap("stars").Wait(0.4f);
        (quits ? game.Restart() : game.Back().Wait(1)).Play();

        Assert.Equal((0, Math.Min(hidden, MultiHintController.OpenCellCount)), (game.Coins, game.LettersOnBoard));
    }

    [Fact]
    public void The_pick_up_screen_reveals_the_chosen_cell_and_costs_nothing_when_cancelled()
    {
        using var game = Player.AtLevel(12).WithPreference("FreePickUpHintCount", 0).Play();
        var cell = Board.FindAllAvailableCellForPickUpBooster()[1];

        game.Tap("target").Back();
        // The back key does not close the pick-up screen; CANCELAR does, and leaves both coins and
        // cell as they were.
        Assert.Equal(GameManager.Screens.PickUpHintScreen, game.Screen);
        game.Tap("CANCELAR");
        Assert.Equal((200, LevelManager.darkCellcolor), (game.Coins, cell.Color));

        game.Tap("target").Tap(cell).Wait(1);
        Assert.Equal((100, 1, true, Color.White), (game.Coins, game.LettersOnBoard, cell.IsLetterShown, cell.Letter.Color));
    }

    [Fact]
    public void A_bundle_bought_in_play_shows_on_the_booster_buttons_at_once()
    {
        using var game = Player.AtLevel(40).WithPreference("FreeRandomHintCount", 0).WithPreference("FreeMultiHintCount", 0).Play();
        Button[] buttons = [RandomHintController.instance.RandomHintButton, MultiHintController.instance.MultiHintButton, PickUpHintController.instance.PickUpHintButton];
        // A booster without free uses shows its price, one with free uses shows their number. The
        // bundle then adds two uses to each, so "x2" becomes "x4".
        Assert.Equal(["40", "200", "x2"], buttons.Select(Terms));

        game.OpenShop().Buy(game.Shop.StarterBundle);

        Assert.Equal(["x2", "x2", "x4"], buttons.Select(Terms));
    }

    [Fact]
    public void A_locked_booster_names_the_level_that_unlocks_it()
    {
        using var game = Player.AtLevel(9).Play().Tap("target").Wait(0.5f);

        // Levels counts from zero, so index 9 is level 10, the one after the board being played.
        Assert.True(game.Sees($"ESTAMBUL-{Player.Levels[9].puzzleName}"));
        Assert.Equal((200, 0), (game.Coins, game.LettersOnBoard));
    }

    [Theory]
    [InlineData(10, "ShowPickUpHint", "target", "FreePickUpHintCount")]
    [InlineData(37, "ShowMultiHint", "stars", "FreeMultiHintCount")]
    public void A_new_booster_blocks_the_screen_until_it_has_been_tried_for_free(int level, string flag, string icon, string freeUses)
    {
        // With no coins, a hint that works can only have been free.
        using var game = Player.AtLevel(level).WithCoins(0).WithoutPreference(flag).Play();
        var word = game.Level.PuzzleWords[0].word;

        // Neither the back key nor a correct word gets through while the new booster waits to be
        // tried.
        game.Back().Swipe(word).Wait(2);
        Assert.Equal(0, game.LettersOnBoard);

        game.Tap(icon).Wait(0.5f);
        // Of the two boosters only the pick-up one asks for a cell.
        if (game.Screen == GameManager.Screens.PickUpHintScreen)
            game.Tap(Board.FindAllAvailableCellForPickUpBooster()[0]);
        game.Wait(3).Swipe(word).Wait(2);

        Assert.Contains(word, game.WordsOnBoard);
        Assert.Equal((0, 2), (game.Coins, Preferences.GetInt(freeUses)));
        Assert.False(game.Restart().Play().Sees("¡Nueva pista!"));
    }

    /// <summary>
    /// Joins the visible labels, so a button that showed price and free uses together would match
    /// neither expected text.
    /// </summary>
    static string Terms(Node button) => string.Join(" ", button.Descendants().OfType<Label>().Where(label => label.IsVisible).Select(label => label.Text));
}
