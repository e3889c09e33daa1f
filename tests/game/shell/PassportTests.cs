/*
 * Follows the passport from a city's last level to the stamp in its book, including stamps missed
 * by leaving the game. Finishing a city saves its date, the book then opens over the game and
 * stamps the page, and play moves on or, after the last city, a congratulation appears.
 * PassportView supplies the pages and StampDates the saved days. The sandbox clock stands at a
 * known date, so expected stamps can be written out in full. Travelled gives a player with the
 * earlier stamps, while AtLevel sets only the level.
 */
using static LetrasViajeras.Game.GameManager;

namespace LetrasViajeras.Tests;

public class PassportTests
{
    const string Congratulations = "¡VUELTA AL MUNDO!";

    /// <summary>
    /// Looked up at each use, since a restart builds a new scene. It needs a running game and
    /// throws if no controller is there.
    /// </summary>
    static PassportView Book => Scene.Find<PassportController>()!.Book;

    [Theory]
    [InlineData("PARIS", "05-03-2025")]
    [InlineData("NEW YORK", "5 Mar         2025")]
    [InlineData("ARGA", "Mar 2025")]
    [InlineData("AGRA", "5-Mar-2025")]
    [InlineData("ROME", "5-Mar-2025")]
    public void Each_city_writes_the_date_its_own_way(string city, string expected)
    {
        using var box = new Sandbox().Boot();
        box.Time.Now = new(2025, 3, 5);

        Assert.Equal(expected, StampDates.GetFormattedDate(city));
    }

    [Fact]
    public void A_city_that_comes_twice_is_listed_once()
    {
        // B is visited twice in a row, giving 108 puzzles under one name, yet it must make a
        // single entry.
        string[] visits = ["A", "B", "B", "C"];
        var puzzles = visits.SelectMany(city => Enumerable.Repeat(new Puzzle { puzzleUpperLevel = city }, 54)).ToList();

        Assert.Equal(["A", "B", "C"], City.AllOf(puzzles).Select(city => city.Id));
    }

    [Fact]
    public void The_book_shows_the_finished_cities_and_turns_from_cover_to_cover()
    {
        // A city has 54 levels, so at level 378 six are finished: five fill the first page and
        // TOKYO stands alone on the second. With its saved date removed it still appears, only
        // undated.
        using var game = Player.Travelled(378).WithoutPreference("Stamped-TOKYO").Launch().OpenPassport();
        Assert.False(Book.PreButton.Interactable);
        Assert.Equal(5, game.TurnPages(1).StampsInSight.Count);
        Assert.Equal([("TOKYO", "")], game.TurnPages(1).StampsInSight);

        // Four more turns make six in all and reach the back cover; five back lead to the first
        // page of stamps.
        game.TurnPages(4);
        Assert.False(Book.NextButton.Interactable);
        Assert.Equal(("ISTANBUL", "12-02-2025"), game.TurnPages(-5).StampsInSight[0]);

        Assert.Equal(Screens.WelcomeScreen, game.Back().Screen);
        Assert.Equal(Screens.MainLevelScreen, game.OpenMap().OpenPassport().Tap("close").Screen);
        // Closing has to lay the pages flat again, or the book would next open where it was left.
        Assert.All(Book.pages, page => Assert.Equal(0, page.Turn));
        Assert.Equal(["ce_passport_click_main", "ce_passport_click_level"], game.Box.Events.Where(name => name.Contains("passport")));
    }

    [Fact]
    public void Reopening_the_cover_while_it_is_shutting_leaves_it_open()
    {
        using var game = Player.Travelled(55).Launch().OpenPassport().TurnPages(1);

        // The next tap comes a tenth of a second into the closing of the cover, so opening has to
        // win over a movement already under way.
        game.Tap("back").Wait(0.1f).Tap("next").Wait(1);

        Assert.Single(game.StampsInSight);
    }

    [Fact]
    public void Finishing_a_city_stamps_it_on_its_page_before_the_next_board()
    {
        using var game = Player.Travelled(324).Play().Solve().WaitForFinish().Tap("RECOGER 20").CloseAd();

        // Back is pressed just as the stamp lands. The book must stay, because the next board
        // opens only after it.
        game.WaitUntil(() => game.StampsInSight is [("TOKYO", "12-Mar-2025")], "the stamp").Back();
        Assert.True(Book.Active);

        game.WaitUntil(() => game.Sees("BARCELONA\nGAUDÍ 1"), "the title").WaitForBoard().ClosePopUps();
        Assert.False(Book.Active);
        Assert.Equal(Screens.WelcomeScreen, game.Back().Screen);
        Assert.Equal([("TOKYO", "12-Mar-2025")], game.Restart().OpenPassport().TurnPages(2).StampsInSight);
    }

    [Fact]
    public void The_first_stamp_brings_the_passport_buttons_without_a_restart()
    {
        // Level 54 is the last of the first city, so there is no stamp yet and no button for the
        // book.
        using var game = Player.AtLevel(54).Launch().ClosePopUps().Wait(1);
        Assert.Null(Sight.Pressable("passport"));

        game.Play().Solve().WaitForFinish().Tap("RECOGER 20").CloseAd().WaitUntil(() => game.StampsInSight.Count == 1, "the stamp");
        game.WaitForBoard().ClosePopUps().Back().Wait(1);
        Assert.NotNull(Sight.Pressable("passport"));
        game.OpenMap();
        Assert.NotNull(Sight.Pressable("passport"));
    }

    [Fact]
    public void Replaying_the_end_of_a_city_stamps_nothing()
    {
        using var game = Player.AtLevel(60).Launch().OpenMap();
        // Opens the list directly, without scrolling the map to that section first.
        GameManager.instance.OpenSubLevelPanel("istanbul6");

        game.Wait(1).Tap("MEZQUITA AZUL 9").WaitForBoard().Solve().NextLevel();

        // The player is past this city but has no saved date for it, so a stamp made by the replay
        // would show up here.
        Assert.Null(StampDates.Of("ISTANBUL"));
    }

    [Fact]
    public void The_last_level_ends_the_journey_and_play_begins_again()
    {
        using var game = Player.Travelled(1188).Play().Solve().WaitForFinish().Tap("RECOGER 20").CloseAd();

        // Back is pressed on the congratulation and must not dismiss it; only its own button does.
        game.WaitUntil(() => game.Sees(Congratulations)).Back();
        Assert.True(game.Sees("Fecha : 12.03.2025"));
        Assert.Equal("12-Mar-2025", StampDates.Of("MALDIVES"));

        game.Tap("¡GENIAL!").Wait(0.6f);
        // Play starts again at the first puzzle while the highest level reached stays at 1188.
        Assert.Equal(("BÓSFORO 1", 1188), (game.Play().Level.puzzleName, game.Highest));
    }

    [Fact]
    public void A_look_at_the_last_level_does_not_make_another_one_end_the_journey()
    {
        using var game = Player.Travelled(1189).Launch().OpenMap().OpenSection("maldives6").Tap("MAR DE LUCES 9").WaitForBoard();

        // The last level was opened but not finished. Had it been remembered as the level in play,
        // finishing the first one would end the journey instead of leading to the second.
        game.Back().Wait(1).Tap("MAR DE LUCES 1").WaitForBoard().Solve().NextLevel();

        Assert.Equal("MAR DE LUCES 2", game.Level.puzzleName);
    }

    /// <summary>A stamp missed by quitting or a crash, on the finish screen or later, carries the day the city was finished.</summary>
    [Theory]
    [InlineData(324, "TOKYO", false, "at the last word")]
    [InlineData(324, "TOKYO", true, "on the finish screen")]
    [InlineData(1188, "MALDIVES", false, "on the finish screen")]
    [InlineData(1188, "MALDIVES", true, "at the last word")]
    [InlineData(1188, "MALDIVES", true, "as the stamp lands")]
    public void A_stamp_missed_by_leaving_is_made_up_for_on_the_map_with_the_day_of_the_finish(
        int level, string city, bool crash, string moment)
    {
        // Solving returns at the last word, which is the earliest moment to leave; the two
        // conditions below move on to the later ones.
        using var game = Player.Travelled(level).Play().Solve();
        if (moment == "on the finish screen")
            game.Wait(4.5f);
        if (moment == "as the stamp lands")
            game.WaitForFinish().Tap("RECOGER 20").CloseAd().WaitUntil(() => game.StampsInSight.Contains((city, "12-Mar-2025")), "the stamp");
        if (crash)
            game.Box.Crash();
        else
            game.Quit();
        // Two days pass before the relaunch, so a stamp dated by the day it is made up for would
        // not match. A page holds five cities of 54 levels, 270 in all: 324 leads to turn 2 and
        // 1188 to turn 5.
        game.On(game.Box.Time.Now.AddDays(2)).Launch().OpenPassport().TurnPages(level / 270 + 1);
        Assert.Contains((city, "12-Mar-2025"), game.StampsInSight);

        game.Back().OpenMap();
        // Scrolls in small steps until the button comes into view. The limit of 30 ends the search
        // if it never does.
        for (var turns = 0; turns < 30 && Sight.Pressable("SELLAR") is null; turns++)
        {
            Input.Move(new Vector2(540, 960));
            Input.Scroll(1);
            game.Wait(0.1f);
        }
        game.Tap("SELLAR").WaitUntil(() => game.StampsInSight.Contains((city, "12-Mar-2025")), "the stamp");
        if (level == 1188)
        {
            game.WaitUntil(() => game.Sees(Congratulations));
            Assert.True(game.Sees("Fecha : 12.03.2025"));
            game.Tap("¡GENIAL!").Wait(0.6f).OpenMap();
            Assert.Equal(Screens.MainLevelScreen, game.Screen);
        }
        // Once made up for, the stamp must not be offered again, even after a long wait.
        Assert.False(game.Wait(8).Sees("SELLAR"));
        Assert.Equal("12-Mar-2025", StampDates.Of(city));
    }
}
