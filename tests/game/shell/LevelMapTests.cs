/*
 * Walks the way from the map of cities to a section's list of puzzles and on to a board, and back
 * again. It checks what is locked, which header and picture are shown, and whether an unfinished
 * level keeps its words. Most tests set the player's level, navigate with OpenMap, OpenSection and
 * Tap, and read the screen or the menu view. Waits for the board, for scrolling and for the
 * picture's background read have to come before the checks that depend on them.
 */
using static LetrasViajeras.Game.GameManager;

namespace LetrasViajeras.Tests;

public class LevelMapTests
{
    static LevelMenuView Menu => GameManager.instance.MainMenuPanel;

    /// <summary>
    /// The sections here hold nine puzzles, so istanbul2 begins at 9. At 17 eight of its nine are
    /// done and istanbul3, which begins at 18, is still locked. A finished section has share 1 but
    /// shows no figure, and an unknown name counts as locked at any level.
    /// </summary>
    [Theory]
    [InlineData("istanbul1", 12, false, 1, false)]
    [InlineData("istanbul2", 9, false, 0, true)]
    [InlineData("istanbul2", 17, false, 8 / 9f, true)]
    [InlineData("istanbul3", 17, true, 0, false)]
    [InlineData("atlantis1", 500, true, 0, false)]
    public void A_section_is_done_in_progress_or_locked(string section, int highest, bool locked, float share, bool showsShare) =>
        Assert.Equal(new(locked, share, showsShare), SectionProgress.Of(Player.Levels, section, highest));

    [Fact]
    public void Only_reached_sections_and_puzzles_open_and_back_retraces_the_way()
    {
        using var game = Player.AtLevel(13).Launch().OpenMap();
        // Level 13 is the fourth of istanbul2, so three of nine are done, which gives 33 percent.
        // No other section in sight may show a share.
        Assert.StartsWith("33", Assert.Single(Sight.Texts, text => text.EndsWith('%')));
        Assert.Equal(Screens.MainLevelScreen, game.OpenSection("istanbul3").Screen);

        game.OpenSection("istanbul2");
        Assert.Equal("SANTA SOFÍA", Menu.headerText.Text);
        // SANTA SOFÍA 5 is level 14 and not reached yet, so the tap must leave the list open.
        Assert.Equal(Screens.SubLevelScreen, game.Tap("SANTA SOFÍA 5").Screen);

        game.Tap("SANTA SOFÍA 2").WaitForBoard();
        Assert.Equal("SANTA SOFÍA 2", game.Level.puzzleName);

        Assert.Equal(Screens.SubLevelScreen, game.Back().Wait(1).Screen);
        // The second puzzle of this section is the eleventh overall, 9 + 2.
        Assert.True(game.Sees("NIVEL 11"));
        Assert.Equal(Screens.MainLevelScreen, game.Tap("back").Screen);
        Assert.Equal("Letras Viajeras", Menu.headerText.Text);
        // Play goes on at the furthest level, not at the earlier one that was just opened from the
        // list.
        Assert.Equal("SANTA SOFÍA 4", game.Back().Play().Level.puzzleName);
    }

    [Fact]
    public void The_map_bears_the_game_name_after_a_list_opened_before_any_level()
    {
        using var game = Player.AtLevel(13).Launch().OpenMap().OpenSection("istanbul1");
        Assert.Equal("BÓSFORO", Menu.headerText.Text);

        game.Back().Wait(0.6f);

        Assert.Equal((Screens.MainLevelScreen, "Letras Viajeras"), (game.Screen, Menu.headerText.Text));
    }

    /// <summary>
    /// Choosing SANTA SOFÍA 4 again reopens the level in progress with its one word. Opening SANTA
    /// SOFÍA 1 instead gives that progress up, so the fourth comes back empty.
    /// </summary>
    [Theory]
    [InlineData("SANTA SOFÍA 4", 1)]
    [InlineData("SANTA SOFÍA 1", 0)]
    public void The_unfinished_level_is_kept_unless_another_is_chosen(string chosen, int wordsKept)
    {
        using var game = Player.AtLevel(13).Play();
        game.Swipe(game.Level.PuzzleWords[0].word).OpenMap().OpenSection("istanbul2").Tap(chosen).WaitForBoard();

        game.Back().Wait(1).Tap("SANTA SOFÍA 4").WaitForBoard().Wait(1);

        Assert.Equal(wordsKept, game.WordsOnBoard.Count);
    }

    [Fact]
    public void A_daily_puzzle_played_in_between_does_not_cost_the_unfinished_level_its_words()
    {
        using var game = Player.AtLevel(20).Play();
        game.Swipe(game.Level.PuzzleWords[0].word).Back().Wait(1).PlayDaily();
        // A word is found in the daily puzzle too, so its progress is saved after the level's and
        // could replace it.
        game.Swipe(game.Level.PuzzleWords[0].word).Back().Wait(1);

        // The map starts at the daily puzzle's city, which may lie far ahead.
        game.OpenMap();
        Input.Scroll(200);
        game.Wait(2).OpenSection("istanbul3").Tap("LA DONCELLA 2").WaitForBoard().Wait(1);

        Assert.Equal(("LA DONCELLA 2", 1), (game.Level.puzzleName, game.WordsOnBoard.Count));
    }

    [Fact]
    public void The_map_scrolls_by_drag_and_wheel_and_returns_to_the_city_in_play()
    {
        using var game = Player.AtLevel(600).Play().OpenMap();
        Assert.NotNull(Sight.Pressable("cape1"));

        // The drag ends over the map, so it also shows that letting go after scrolling does not
        // open whatever lies under the finger.
        game.Drag(new(540, 400), new(540, 450), new(540, 1500)).Wait(2);
        Assert.Equal(Screens.MainLevelScreen, game.Screen);
        Assert.Null(Sight.Pressable("cape1"));

        Input.Scroll(200);
        game.Wait(2);
        Assert.NotNull(Sight.Pressable("istanbul1"));
        // Few city blocks are visible at any place on the map, however many cities there are.
        Assert.InRange(Sight.Visible<CityBlock>().Count(), 2, 4);

        game.Back().OpenMap();
        Assert.NotNull(Sight.Pressable("cape1"));
    }

    [Fact]
    public void A_tutorial_that_opens_with_a_chosen_level_stays_in_charge()
    {
        // Without this preference the dictionary tutorial is still due and opens together with the
        // chosen board; going back must then not leave it.
        using var game = Player.AtLevel(5).WithoutPreference("isFirstTimeDictionaryInformPnael").Launch().OpenMap();

        game.OpenSection("istanbul1").Tap("BÓSFORO 5").Wait(2).Back();

        Assert.Equal(Screens.DictionaryTutorialPanel, game.Screen);
    }
    [Theory]
    [InlineData(64, true)]
    [InlineData(8, false)]
    [InlineData(0, false)]
    public void A_downloaded_section_picture_replaces_the_drawing_unless_it_is_a_placeholder_or_no_picture(int side, bool shows)
    {
        using var game = Player.AtLevel(13).WithPreference("SavedImageistanbul1.jpg", 1);
        var path = game.Box.PathOf("istanbul1.jpg");
        // A side of 0 stands for a download that brought a web page instead of a picture.
        if (side > 0)
        {
            using var picture = new Offscreen(side, side);
            picture.Save(path);
        }
        else
        {
            File.WriteAllText(path, "<html></html>");
        }

        game.Launch().OpenMap().OpenSection("istanbul1");

        // The file is read on another thread.
        game.Box.WaitForBackground(() => Menu.GridLayoutBG.Read == "istanbul1");
        // The 8 by 8 picture can be read and is turned down quietly, whereas the text file fails
        // to read and leaves a log line. Neither becomes a Photo.
        Assert.Equal((shows, side == 0), (Menu.GridLayoutBG.Artwork is Photo, Failed()));

        // The list of the same section again keeps the picture, and another section draws its own.
        var shown = Menu.GridLayoutBG.Artwork;
        game.Tap("back").OpenSection("istanbul1");
        // The very same object is expected, so returning to the section does not load its picture
        // a second time.
        Assert.Same(shown, Menu.GridLayoutBG.Artwork);
        game.Tap("back").OpenSection("istanbul2");
        Assert.IsNotType<Photo>(Menu.GridLayoutBG.Artwork);

        bool Failed() => game.Box.LogLines.Any(line => line.EndsWith(" with istanbul1"));
    }
}
