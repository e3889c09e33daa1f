/*
 * Drives the level editor through a simulated window and compares grids, status texts and written
 * files with what the buttons should yield. A test builds a Desk from its records, opens the
 * window, clicks by caption and calls Finish before it compares. Preview turns the grid on show
 * into one string, which the layout tests compare.
 */
using LetrasViajeras.Tools;
using static LetrasViajeras.Tests.Desk;

namespace LetrasViajeras.Tests;

public class LevelCreatorUITests
{
    /// <summary>
    /// Sol() previews as SOL|..O|..S, so a new left column puts a dot before each row and a new
    /// bottom row appends three dots.
    /// </summary>
    [Theory]
    [InlineData("Left", ".SOL|...O|...S")]
    [InlineData("Right", "SOL.|..O.|..S.")]
    [InlineData("Top", "...|SOL|..O|..S")]
    [InlineData("Bottom", "SOL|..O|..S|...")]
    public void An_edge_can_be_added_and_removed_but_not_when_it_holds_letters(string side, string widened)
    {
        using var desk = new Desk(Sol());

        var author = desk.OpenWindow().Click($"{side} +").Finish();
        Assert.Equal(widened, Preview(author));

        // The first click removes the edge just added, the second meets letters. ChangedCount is
        // then 0, because a record edited back to its saved state does not count as changed. The
        // caption ends in U+2212, not in a hyphen.
        author.Click($"{side} −").Click($"{side} −").Finish();
        Assert.Equal("That edge holds letters, so it stays.", author.Status);
        Assert.Equal(("SOL|..O|..S", 0), (Preview(author), desk.Workshop.ChangedCount));
    }

    /// <summary>
    /// Left starts at 9 columns, so its first click reaches 10 and its second is refused. Right
    /// starts at 10, so both are refused.
    /// </summary>
    [Theory]
    [InlineData("Right", 9, 10, 9, 10)]
    [InlineData("Bottom", 9, 10, 9, 10)]
    [InlineData("Left", 9, 9, 9, 10)]
    [InlineData("Top", 8, 10, 9, 10)]
    public void An_edge_is_not_added_past_the_board(string side, int rows, int columns, int rowsAfter, int columnsAfter)
    {
        var level = Sol();
        (level.rowCount, level.columnCount) = (rows, columns);
        using var desk = new Desk(level);

        var author = desk.OpenWindow().Click($"{side} +").Click($"{side} +").Finish();

        Assert.Equal((rowsAfter, columnsAfter), (desk.Levels[0].rowCount, desk.Levels[0].columnCount));
        Assert.Equal("The board shows at most 9 rows by 10 columns, so the grid grows no larger.", author.Status);
    }

    /// <summary>
    /// The sizes fit 1000 divided by the longer side plus a half: 1000 / 7.5 = 133.3 and 1000 / 1.5
    /// = 666.7.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 133.3)]
    [InlineData(7, 5, 133.3)]
    [InlineData(7, 7, 133.3)]
    [InlineData(1, 1, 666.7)]
    public void Cells_are_as_large_as_fits(int rows, int columns, double size) =>
        Assert.Equal(size, LevelCreatorUI.CellSize(new(1000, 1000), rows, columns), precision: 1);

    [Fact]
    public void The_log_writes_sizes_with_a_decimal_point_whatever_the_game_speaks()
    {
        using var desk = new Desk(Sol());

        desk.OpenWindow();

        Assert.Contains("cell size 120:114.28571", desk.Logged);
    }

    [Fact]
    public void The_next_record_comes_with_how_often_its_words_were_used_and_the_last_one_stays()
    {
        // A placement reads word, row, column, direction, counted from 0. SOL occurs in the first
        // record and ASA in the second, hence one earlier use of each for the third.
        using var desk = new Desk(Sol(), Casa(), Level("SOLA", "SOLA 0 0 h", "SOL 0 0 v", "ASA 0 3 v"));
        var author = desk.OpenWindow().Click("Word use");
        Assert.Contains("SOL:0, LOS:0, ", Sight.Texts);

        author.Click("Next record").Click("Next record").Click("Next record").Finish();

        Assert.Contains("SOLA:0, SOL:1, ASA:1, ", Sight.Texts);
        Assert.Equal("SOLA|O..S|L..A", Preview(author));
        Assert.Equal("This is the last record of the range.", author.Status);

        // A range of one record counts the catalogue's records before it.
        author.Select(3, 3).Click("Word use");
        Assert.Contains("SOLA:0, SOL:1, ASA:1, ", Sight.Texts);
    }

    [Fact]
    public void The_city_set_up_titles_up_to_54_records()
    {
        using var desk = new Desk([.. Enumerable.Range(0, 55).Select(_ => Casa())]);
        var author = desk.OpenWindow().Click("Batch").Click("City set-up").Finish();
        Assert.Equal(("A city has 54 levels, but 55 records are selected.", 0), (author.Status, desk.Workshop.ChangedCount));

        author.Select(2, 55).Click("City set-up").Finish();

        // Nine levels share a section, so the record ten places into the city gets section 10 / 9
        // + 1 = 2 and number 10 % 9 + 1 = 2.
        var (first, eleventh) = (desk.Levels[1], desk.Levels[11]);
        Assert.Equal(("1c7baf", "bangkok1", "ZÜMRÜT BUDHA TAPINAĞI 1"),
            (first.LevelColor, first.puzzleLevel, first.puzzleName));
        Assert.Equal(("96477c", "bangkok2", "MERMER TAPINAK 2"),
            (eleventh.LevelColor, eleventh.puzzleLevel, eleventh.puzzleName));
        Assert.Equal(("", "BANGKOK"), (desk.Levels[0].puzzleUpperLevel, desk.Levels[54].puzzleUpperDisplay));
        // Sorting allows for shuffled wheels while still catching a lost letter.
        Assert.All(desk.Levels, level => Assert.Equal("AACS", Letters.Sorted(level.LettersInPuzzle)));
        Assert.Contains(desk.Levels, level => level.LettersInPuzzle != "CASA");
    }

    /// <summary>
    /// An asterisk marks a bonus word, which the word lists put in brackets. MISA spells MAS and
    /// SIMA, CASA neither; casas spells saca but not mar.
    /// </summary>
    [Theory]
    [InlineData("Export", "Words", "words.txt", "MISA, (MIS), \nCASA, ASA, \n")]
    [InlineData("Export", "Named words", "words.txt", "1 - MISA, (MIS), \n2 - CASA, ASA, \n")]
    [InlineData("Export", "First words", "words.txt", "MISA\nCASA\n")]
    [InlineData("Validate", "Liste Cikar", "AllPuzzleWords.txt", "MISA, (MIS), \nCASA, ASA, \n")]
    [InlineData("Batch", "Liste Cikar", "sonikisehirolmayanlar.txt", "MIS,ASA")]
    [InlineData("Batch", "In all levels", "sondortsehirolmayanlar.txt", "MIS,ASA")]
    [InlineData("Batch", "Find extra words", "ikisehirtumkelimelerout.txt", "MISA, MIS => MAS, SIMA\nCASA, ASA => \n")]
    [InlineData("Batch", "Find spelled words", "LListof5Word.txt", "casas, saca\n")]
    public void A_button_writes_its_list(string page, string button, string file, string expected)
    {
        using var desk = new Desk(Level("MISA", "MISA 0 0 h", "MIS 2 0 h *"), Casa());
        desk.SetDictionary("MISA", "CASA", "CASA");
        desk["ikisehirtumkelimeler.txt"] = "mas,sima";
        (desk["Word5.txt"], desk[FileManager.FilteredList]) = ("casas\n", "saca\ncasas\nmar\n");

        desk.OpenWindow().Click(page).Click(button).Finish();

        Assert.Equal(expected, desk[file]);
    }

    static string Preview(Author author)
    {
        // Chunk cuts by the column count, so the cells must come row by row. A cell whose first
        // child is no active label becomes a dot.
        var grid = author.Tools.Editor.glg;
        var letters = grid.Select(cell => cell.Children[0] is Label { Active: true } label ? label.Text : ".");
        return string.Join('|', letters.Chunk(grid.Columns).Select(row => string.Concat(row)));
    }
}
