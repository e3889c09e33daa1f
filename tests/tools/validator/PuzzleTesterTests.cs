/*
 * Runs the catalogue checks on small sets of records and compares the findings they write. Titled
 * gives the records consistent titles and colours, so that a report shows just the fault a test
 * plants, and Findings strips headings and pass lines from it. Oir() usually comes first because
 * the first level must satisfy the tutorial check, which leaves record 2 for the fault. Further
 * tests cover the daily run, the overview file and the validate command with its exit code.
 */
using LetrasViajeras.Tools;
using static LetrasViajeras.Tests.Desk;

namespace LetrasViajeras.Tests;

public class PuzzleTesterTests
{
    [Fact]
    public void A_sound_catalogue_passes_eleven_checks_in_order_one_a_step()
    {
        using var desk = new Desk(Titled(Oir(), Sol()));
        var tester = new PuzzleTester(desk.Workshop);

        // RunToEnd returns the number of steps, which shows that a check takes one step and the
        // window can go on between checks.
        Assert.Equal(11, tester.RunAllTests(tester.AllPuzzles).RunToEnd());

        string[] titles =
        [
            "Duplicate Puzzles", "Duplicate Words", "Found True Words", "Word Contains Invalid Charcter",
            "Generate Given Letters",
            "Dictionary", "Overlap Letter", "Independent Letter", "Bonus Word", "Puzzle Indepnedent Parts", "Puzzle's MetaData",
        ];
        Assert.Equal(
            string.Concat(titles.Select(title =>
                $"<<<<<<<<<<<< Test {title} >>>>>>>>>>>>\n============== PASSED ==============\n")),
            tester.result);
        // The report is logged whole as one entry, so the last five entries are enough to fix the
        // order.
        Assert.Equal(
            ["Game data has 2 puzzles", "Daily  has 0 puzzles", "Test Starts...", tester.result, "Test End..."],
            desk.Logged[^5..]);
    }

    /// <summary>
    /// Commas separate placements and bars separate findings. OÍR and RÍO hold the same letters, so
    /// both records are named as duplicates. LOS at 0 1 down puts its L on the O of SOL. LOS at 1 3
    /// meets the L at 0 2 only at a corner and counts as apart, whereas at 1 2 it lies directly
    /// below and is connected.
    /// </summary>
    [Theory]
    [InlineData("RÍO", "RÍO 0 0 h", "1=>OÍR|2=>RÍO")]
    [InlineData("ALA", "ALA 0 0 h,ALA 0 0 v", "2=>ALA")]
    [InlineData("S0L", "S0L 0 0 h", "2=>S0L")]
    [InlineData("SOL", "SOLO 0 0 h,LOSA 0 2 v", "2=>SOLO,LOSA")]
    [InlineData("SOL", "SOL 0 0 h,LOS 0 1 v", "2=>LOS 1 character has overlap cell")]
    [InlineData("SOL", "SOL 0 0 v,LOS 1 0 h", "2=>LOS has overlap cell")]
    [InlineData("SOLA", "SOLA 0 0 h,OLA 0 1 h", "2=>OLA has no independent cell")]
    [InlineData("SOL", "SOL 0 0 h,LOS 2 0 h *", "2=> has bonus word but should not have ")]
    [InlineData("SOL", "SOL 0 0 h,LOS 1 3 h", "2 puzzle has independent parts ")]
    [InlineData("SOL", "SOL 0 0 h,LOS 1 2 h", "")]
    [InlineData("SOL", "SOL 0 -1 h,LOS 0 1 v", "2=>SOL is outside the grid")]
    [InlineData("SOL", "", "2 puzzle has no words")]
    public void A_faulty_grid_or_word_is_reported(string letters, string placements, string findings)
    {
        using var desk = new Desk(Titled(Oir(), Level(letters, WordLists.Words(placements))));

        Assert.Equal(findings, string.Join('|', Findings(desk)));
    }

    /// <summary>
    /// Both limits are inclusive, and one side too large is enough for a finding. 200000 by 200000
    /// is 40 billion cells, so a check that built its grid before looking at the size could not
    /// finish.
    /// </summary>
    [Theory]
    [InlineData(9, 10, "")]
    [InlineData(10, 11, "2=> a grid of 10 by 11 does not fit the board of 9 rows by 10 columns")]
    [InlineData(9, 11, "2=> a grid of 9 by 11 does not fit the board of 9 rows by 10 columns")]
    [InlineData(0, 3, "2=> a grid of 0 by 3 does not fit the board of 9 rows by 10 columns")]
    [InlineData(200_000, 200_000, "2=> a grid of 200000 by 200000 does not fit the board of 9 rows by 10 columns")]
    public void A_grid_that_the_board_cannot_show_is_reported_before_any_grid_is_made(int rows, int columns, string findings)
    {
        var level = Sol();
        (level.rowCount, level.columnCount) = (rows, columns);
        using var desk = new Desk(Titled(Oir(), level));

        Assert.Equal(findings, string.Join('|', Findings(desk)));
    }

    /// <summary>
    /// The # is optional and case does not matter, but a leading blank does. Both records get the
    /// colour, so a bad one is reported twice.
    /// </summary>
    [Theory]
    [InlineData("#1F7A8C", "")]
    [InlineData("1f7a8c", "")]
    [InlineData(" 00FF00", "1 has the colour \" 00FF00\", which does not parse|2 has the colour \" 00FF00\", which does not parse")]
    [InlineData("", "1 has the colour \"\", which does not parse|2 has the colour \"\", which does not parse")]
    public void A_colour_that_does_not_parse_is_reported(string colour, string findings)
    {
        using var desk = new Desk(Titled(Oir(), Sol()));
        desk.Levels.ForEach(level => level.LevelColor = colour);

        Assert.Equal(findings, string.Join('|', Findings(desk)));
    }

    /// <summary>
    /// The wheel must begin with OÍR in that order: ORÍ fails, OÍRA passes. The words are checked
    /// separately, so the last case lacks just RÍO, since RÍA does not stand in for it.
    /// </summary>
    [Theory]
    [InlineData("OÍR", "OÍR 0 0 h,RÍO 0 2 v", "")]
    [InlineData("ORÍ", "ORÍ 0 0 h,RÍO 0 1 v",
        "1 has the wheel ORÍ, and the tutorial needs it to begin with OÍR|1 lacks the word OÍR, which the tutorial asks for")]
    [InlineData("OÍRA", "OÍR 0 0 h,RÍA 0 2 v", "1 lacks the word RÍO, which the tutorial asks for")]
    public void The_first_level_must_hold_what_the_tutorial_traces(string letters, string placements, string findings)
    {
        using var desk = new Desk(Titled(Level(letters, WordLists.Words(placements)), Sol()));

        Assert.Equal(findings, string.Join('|', Findings(desk)));
    }

    [Fact]
    public void A_daily_colour_that_does_not_parse_is_reported_by_the_daily_run()
    {
        using var desk = new Desk(Titled(Oir()));
        var daily = Sol();
        daily.LevelColor = "nonsense";
        desk.Workshop.Daily.Append(daily);
        var tester = new PuzzleTester(desk.Workshop);

        tester.RunAllTests(tester.DailyPuzzles).RunToEnd();

        // The report holds the output of the other checks too, so one line is looked for, with
        // line breaks around it to match it whole.
        Assert.Contains("\nDailyPuzzles 1 has the colour \"nonsense\", which does not parse\n", tester.result);
    }

    [Fact]
    public void A_daily_record_whose_crossing_letters_differ_is_reported_by_the_daily_run()
    {
        using var desk = new Desk(Titled(Oir()));
        // The L of LOS falls on the O of SOL in column 1.
        desk.Workshop.Daily.Append(Level("SOL", "SOL 0 0 h", "LOS 0 1 v"));
        var tester = new PuzzleTester(desk.Workshop);

        tester.RunAllTests(tester.DailyPuzzles).RunToEnd();

        // Including the heading ties the finding to this check, as its first line.
        Assert.Contains("<<<<<<<<<<<< Test Overlap Letter >>>>>>>>>>>>\nDailyPuzzles 1=>LOS 1 character has overlap cell\n", tester.result);
    }

    [Fact]
    public void Found_words_and_words_outside_the_dictionary_are_reported()
    {
        using var desk = new Desk(Titled(Oir(), Sol()));
        desk.Levels[0].PuzzleWords.ForEach(word => word.isFound = true);
        // The lower-case entry does not cover SOL, so SOL and LOS are both missing. Found words
        // are joined in one line per record, missing ones get a line each.
        desk.SetDictionary("OÍR", "RÍO", "sol");

        Assert.Equal(["1=>OÍR,RÍO", "2=>SOL", "2=>LOS"], Findings(desk));
    }

    /// <summary>
    /// A bonus word must stand alone: LOS at 0 2 shares the L of SOL and is refused as bonus, while
    /// in row 2 it touches nothing.
    /// </summary>
    [Theory]
    [InlineData("SOL 0 0 h,LOS 2 0 h *", "")]
    [InlineData("SOL 0 0 h,LOS 0 2 v", "12=> has no bonus word")]
    [InlineData("SOL 0 0 h *,LOS 2 0 h *", "12=> has more than one ")]
    [InlineData("SOL 0 0 h,LOS 0 2 v *", "12=>LOS is bonus word and has adjacent cell")]
    public void Level_twelve_needs_one_bonus_word_that_shares_no_cell(string placements, string findings)
    {
        using var desk = new Desk(Titled([.. Fillers(11), Level("SOL", WordLists.Words(placements))]));

        Assert.Equal(findings, string.Join('|', Findings(desk)));
    }

    [Fact]
    public void Titles_must_agree_within_complete_sections_and_cities_and_end_in_their_number()
    {
        // 56 records make one complete city of 54 and the first two levels of another.
        using var desk = new Desk(Titled(Fillers(56)));
        var levels = desk.Levels;
        // The same wrong colour goes into a complete section and an unfinished one. It is reported
        // for record 9, which ends the complete section, and not for record 56.
        levels[1].LevelColor = levels[55].LevelColor = "#000000";
        // The same colour written without "#" and in small letters, as the catalogue allows.
        levels[12].LevelColor = "1f7a8c";
        // The ending 2 is right for this section, so the number check passes and the comparison
        // within the section fails, reported at its last record, 18.
        levels[10].puzzleLevel = "other2";
        // An empty name fails twice: it has no number, reported at record 21, and it differs from
        // its section, reported at record 27.
        levels[20].puzzleName = "";
        levels[30].puzzleLevel = "romeX";
        (levels[40].puzzleUpperLevel, levels[41].puzzleUpperDisplay) = ("OSLO", "OSLO");
        var tester = new PuzzleTester(desk.Workshop);

        tester.PrintMetaData();

        // The slice drops the heading in front and the empty piece after the final line break.
        Assert.Equal(
            [
                "9 has wrong color", "18 has wrong puzzle level", "21 has wrong name number", "27 has wrong puzzle name",
                "31 has wrong level name number", "ROME has wrong upper level", "ROME has wrong upper level display",
            ],
            tester.result.Split('\n')[1..^1]);
        Assert.Contains("ROME,OSLO", desk.Logged);
    }

    [Fact]
    public void The_overview_lists_each_city_with_its_sections()
    {
        using var desk = new Desk(Titled(Fillers(55)));

        new PuzzleTester(desk.Workshop).PuzzleMetaDataInfos().RunToEnd();

        // The first 54 records give six sections under one city. Record 55 opens the next city
        // entry with a single section.
        Assert.Equal("\nROMA\n,FORO,FORO,FORO,FORO,FORO,FORO\nROMA\n,FORO", desk["PuzzleMetaDataInfos.txt"]);
    }

    [Fact]
    public void The_validate_command_prints_both_reports_and_fails_when_either_does()
    {
        using var desk = new Desk(Titled(Oir()));
        var (exitCode, output, _) = desk.Run("validate");
        // Eleven checks pass in the regular run and eleven in the daily run, which makes 22.
        Assert.Equal((0, 22), (exitCode, output.AsSpan().Count(PuzzleTester.PassLine)));

        desk.Workshop.Daily.Append(Sol());
        desk.Workshop.Save();
        (exitCode, output, _) = desk.Run("validate");
        Assert.Equal(1, exitCode);
        Assert.Contains("1=>SOL", output);
    }

    [Fact]
    public void A_fault_of_the_regular_catalogue_that_the_daily_run_shows_again_is_counted_once()
    {
        using var desk = new Desk(Titled(Oir()));
        desk.Levels[0].puzzleName = "FORO 7";
        // The daily record is titled correctly, so the one fault is the regular name: FORO 7 on a
        // record that should end in 1. Both reports print it, and the failure count still says 1.
        desk.Workshop.Daily.Append(Titled(Oir())[0]);
        desk.Workshop.Save();

        var (exitCode, output, errors) = desk.Run("validate");

        Assert.Equal(1, exitCode);
        Assert.Equal(2, output.AsSpan().Count("1 has wrong name number"));
        Assert.Equal("Checks failed: 1 for GameData.", errors.Trim());
    }

    static IEnumerable<string> Findings(Desk desk)
    {
        var tester = new PuzzleTester(desk.Workshop);
        tester.RunAllTests(tester.AllPuzzles).RunToEnd();
        // What remains keeps the order of the checks, which the expected strings rely on.
        return tester.result.Split('\n').Where(line => line is not ("" or PuzzleTester.PassLine or ['<', ..]));
    }

    /// <summary>
    /// The growing run of X gives each wheel a different length, so no two are duplicates. A wheel
    /// may hold letters its words do not use.
    /// </summary>
    static Puzzle[] Fillers(int count) =>
        [Oir(), .. Enumerable.Range(1, count - 1).Select(i => Level("MAR" + new string('X', i), "MAR 0 0 h"))];

    static Puzzle[] Titled(params Puzzle[] levels)
    {
        // Titles follow from the index: 20 gives rome3 and FORO 3, since 20 / 9 + 1 = 3 and 20 % 9
        // + 1 = 3. At 54 the section number starts again at 1. The records are changed in place.
        foreach (var (index, level) in levels.Index())
        {
            (level.puzzleUpperLevel, level.puzzleUpperDisplay) = ("ROME", "ROMA");
            (level.puzzleLevel, level.puzzleName) = ($"rome{index % 54 / 9 + 1}", $"FORO {index % 9 + 1}");
            level.LevelColor = "#1F7A8C";
        }
        return levels;
    }
}
