/*
 * Tests the layout search that turns word lines, or the words of an existing record, into
 * crosswords. Most tests start it from the window and either call Finish or step frame by frame to
 * watch the grid grow while the job runs. One places words on the creator's board directly and
 * asks for start cells. When no layout is found, the record must stay as it was and the status
 * must name the word or the size that failed.
 */
using LetrasViajeras.Tools;
using static LetrasViajeras.Tests.Desk;

namespace LetrasViajeras.Tests;

public class LevelCreatorTests
{
    [Fact]
    public void Each_line_becomes_a_crossword_in_its_record_longest_word_first()
    {
        var titled = Casa();
        titled.puzzleName = "FORO 1";
        using var desk = new Desk(Sol(), titled, Sol(), Sol());
        var author = desk.OpenWindow().Select(2, 4);
        // Stray blanks, empty entries and the empty line are dropped, leaving two lines for three
        // selected records, so record 4 stays as it is.
        author.Type("Word lines", " niña , ,reina,niñera,, aire\r\n\r\nmar").Click("Solve");
        Assert.Contains("NIÑAis solving", Sight.Texts);

        author.Finish();

        Assert.Contains("==== all done ========", Sight.Texts);
        // The wheel comes from the first word typed, NIÑA, although NIÑERA is placed first for its
        // length.
        Assert.Equal(["SOL", "NIÑA", "MAR", "SOL"], desk.Levels.Select(level => level.LettersInPuzzle));
        Assert.Equal(["NIÑERA", "REINA", "NIÑA", "AIRE"], desk.Levels[1].Words());
        Assert.Equal("FORO 1", desk.Levels[1].puzzleName);
        Assert.Equal((2, 3), (desk.Levels[2].rowCount, desk.Levels[2].columnCount));
        Assert.All(desk.Levels, Crosswords.AssertReadsOnlyItsWords);
        Assert.Empty(desk.Levels.SelectMany(PuzzleTester.TestPuzzleIndependentParts));
        Assert.Contains("==============2/2==============", desk.Logged);
    }

    [Fact]
    public void A_line_that_cannot_cross_grows_the_grid_every_200_steps_and_is_then_reported_and_left_out()
    {
        // PATA and OJO share no letter, so no crossing exists at whatever size. The second line
        // shows that one failure does not stop the next.
        using var desk = new Desk(Casa(), Casa());
        var author = desk.OpenWindow().Type("Word lines", "pata,ojo,ere,uy,mi\nsol,los").Click("Solve");
        var creator = author.Tools.Creator;

        var sizes = new List<(int, int)>();
        // Readings fall at frames 0, 205, 410 and 615, just past the growth steps at 200, 400 and
        // 600, so each shows the next size.
        for (var i = 0; i < 4; i++, author.Wait(frames: 205))
            sizes.Add((creator.row, creator.column));
        author.Finish();

        Assert.Equal([(4, 4), (4, 5), (5, 5), (5, 6)], sizes);
        Assert.Equal("No layout found for PATA: OJO could not be placed; left unchanged.", author.Status);
        Assert.Equal(["CASA", "SOL"], desk.Levels.Select(level => level.FirstWord()));
        Assert.Equal(1, desk.Workshop.ChangedCount);
    }

    /// <summary>
    /// The sizes are row and column pairs laid end to end: 8 by 9, 9 by 9, 9 by 10. ELECTRICISTA
    /// has 12 letters, more than 10 columns, so no search starts and none is seen.
    /// </summary>
    [Theory]
    [InlineData("mariposas,sapo,luz", "MARIPOSAS: LUZ could not be placed", new[] { 8, 9, 9, 9, 9, 10 })]
    [InlineData("electricista,cielo", "ELECTRICISTA: the words need more than 9 rows by 10 columns", new int[0])]
    public void The_grid_grows_no_larger_than_the_board(string line, string failure, int[] sizes)
    {
        using var desk = new Desk(Casa());
        var author = desk.OpenWindow().Type("Word lines", line).Click("Solve");
        var creator = author.Tools.Creator;

        var seen = new List<int>();
        for (; author.Tools.Workshop.Jobs.Running is not null; author.Wait(frames: 1))
        {
            // A pair is added when it differs from the last one. The count is tested first, since
            // an empty list has no last pair.
            if (seen.Count == 0 || (seen[^2], seen[^1]) != (creator.row, creator.column))
                seen.AddRange([creator.row, creator.column]);
        }

        Assert.Equal(sizes, seen);
        Assert.Equal($"No layout found for {failure}; left unchanged.", author.Status);
        Assert.Equal(0, desk.Workshop.ChangedCount);
    }

    [Theory]
    [InlineData("", "words field can not be empty")]
    [InlineData("mar\ns0l", "\"S0L\" is refused: a word holds letters only.")]
    [InlineData("mar\nsol\npan", "There are 3 lines, but 2 records are selected.")]
    public void Bad_lines_change_nothing(string lines, string message)
    {
        // Two records are selected, so three lines are one too many. In the second case the valid
        // line must not be applied either.
        using var desk = new Desk(Casa(), Sol());

        var author = desk.OpenWindow().Type("Word lines", lines).Click("Solve").Finish();

        Assert.Equal(message, author.Tools.Creator.messageText.Text);
        Assert.Equal(0, desk.Workshop.ChangedCount);
    }

    [Fact]
    public void A_word_starts_only_where_it_crosses_and_touches_nothing_else()
    {
        using var desk = new Desk();
        var creator = new LevelCreator(desk.Workshop);
        // CASA fills row 2 from column 1 to 4, and OCA comes down column 4 to end on its last A.
        creator.placeWordHorizantally("CASA", creator.getBoardItem(2, 1));
        creator.placeWordVertically("OCA", creator.getBoardItem(0, 4));

        // Cells print as row:column. ALA can end or begin on the A at 2:2; at column 4 it would
        // run into OCA. ECO crosses the O at 0:4, while crossing the C below would put its E
        // against the S of CASA.
        Assert.Equal(["[0:2] = 0", "[2:2] = A"], Starts("ALA", horizontal: false));
        Assert.Empty(Starts("ASA", horizontal: true));
        Assert.Equal(["[0:2] = 0"], Starts("ECO", horizontal: true));

        IEnumerable<string> Starts(string word, bool horizontal) =>
            creator.getAllStartPoing(word, horizontal, first: false).Select(cell => cell.ToString());
    }

    [Fact]
    public void Solving_again_keeps_the_wheel_drops_the_bonus_mark_and_shows_the_result()
    {
        // The wheel LSO matches neither word, which shows that it is kept and not rebuilt.
        using var desk = new Desk(Level("LSO", "SOL 0 0 h", "LOS 2 0 h *"));
        var author = desk.OpenWindow().Click("Solve again");
        Assert.True(author.Tools.Editor.trying);

        author.Finish();

        var level = desk.Levels[0];
        Assert.Equal("LSO", level.LettersInPuzzle);
        Assert.DoesNotContain(level.PuzzleWords, word => word.isBonusWord);
        // Once crossed, the words cover 3 + 3 - 1 = 5 cells; before, they lay apart and covered 6.
        Assert.Equal(5, author.Tools.Editor.glg.Count(cell => cell.Children[0].Active));
        Assert.False(author.Tools.Editor.trying);
    }

    [Fact]
    public void Solving_again_grows_wide_and_gives_up_with_the_record_as_it_was()
    {
        using var desk = new Desk(Level("X", "PATATAS 0 0 h", "OJO 2 0 h"));

        var author = desk.OpenWindow().Click("Solve again").Finish();

        Assert.Contains(" Start TRYING TO SOLVE 6 7", desk.Logged);
        // The start line begins with a blank, so the filter leaves it out and keeps the six
        // enlargements, which end at the board's limit.
        Assert.Equal(
            new[] { "7 7", "7 8", "7 9", "8 9", "8 10", "9 10" }.Select(size => $"TRYING TO SOLVE {size}"),
            desk.Logged.Where(line => line.StartsWith("TRYING TO SOLVE ")));
        Assert.Equal("No layout found for record 1 (PATATAS): OJO could not be placed; left unchanged.", author.Status);
        Assert.Equal((0, false), (desk.Workshop.ChangedCount, author.Tools.Editor.trying));
    }
}
