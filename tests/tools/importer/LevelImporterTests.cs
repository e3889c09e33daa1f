/*
 * Checks how puzzles enter and leave the catalogue: from a text file, from typed fields, from
 * pasted JSON and through an export that is read back. ImportFile writes in.txt, opens the window
 * and presses the given button, and Titles flattens a record into one line for comparison. A full
 * import file has seven lines in fixed order: start index, section names, colours, section id
 * prefix, city id, city name and JSON. The daily form has just the start index and the JSON.
 */
using System.Text;
using LetrasViajeras.Tools;
using static LetrasViajeras.Tests.Desk;

namespace LetrasViajeras.Tests;

public class LevelImporterTests
{
    /// <summary>
    /// No start row or column is given here, so an import must cope without them. Json repeats this
    /// same puzzle, which means that differences between imported records come from the import
    /// itself.
    /// </summary>
    const string Mar =
        """{"row":1,"column":3,"puzzleName":"x","LettersInPuzzle":"MAR","PuzzleWords":[{"word":"MAR","isHorizontal":true}]}""";

    [Fact]
    public void A_seven_line_file_adds_named_sections_and_selects_them()
    {
        using var desk = new Desk(Sol());

        // FormD splits ñ into n and a combining tilde. The title must still come out as CABAÑA in
        // composed form, or the comparison below fails.
        var decomposed = "cabaña".Normalize(NormalizationForm.FormD);
        var author = ImportFile(desk, "Add levels", $"2\nplaza,,{decomposed}\nFF0000,00FF00\nS\nLIMA\nLima\n{Json(18)}\n");

        Assert.Contains("Ends", Sight.Texts);
        // The empty name between the two commas is dropped, which leaves two sections for 18
        // puzzles. Record 19 holds the last of them: 17 / 9 + 1 = 2 gives S2, and 17 % 9 + 1 = 9
        // gives CABAÑA 9.
        Assert.Equal("2|PLAZA 1|FF0000|S1|LIMA|Lima", Titles(desk.Levels[1]));
        Assert.Equal("19|CABAÑA 9|00FF00|S2|LIMA|Lima", Titles(desk.Levels[18]));
        Assert.Equal(desk.Levels[1..], author.Tools.Editor.puzzles);
        // The 18 puzzles share one wheel in the JSON, so more than one spelling here shows that
        // the letters were shuffled.
        Assert.True(desk.Levels.Skip(1).DistinctBy(level => level.LettersInPuzzle).Count() > 1);
    }

    [Fact]
    public void Spaces_typed_around_names_colours_and_ids_are_dropped()
    {
        using var desk = new Desk(Sol());
        // The typed form further down reads its JSON from this file, whereas ImportFile puts its
        // copy inside in.txt.
        desk["in.json"] = Json(10);

        var author = ImportFile(desk, "Add levels", $"2\nplaza, puerto \nFF0000, 00FF00\n S \n LIMA\nLima \n{Json(10)}\n");
        // Ten puzzles from record 2 on end at record 11, the first level of the second section, so
        // the second name and colour are the ones compared.
        Assert.Equal("11|PUERTO 1|00FF00|S2|LIMA|Lima", Titles(desk.Levels[10]));

        author.Type("JSON file", " in.json").Type("Start index", " 12").Type("Section names", "río , mar")
            .Type("Section colours", "0000FF , FFFF00").Type("Section id prefix", "q ").Type("City id", " QUITO")
            .Type("City name", " Quito ").Click("Add as a city").Finish();
        Assert.Equal("21|MAR 1|FFFF00|q2|QUITO|Quito", Titles(desk.Levels[20]));
    }

    [Fact]
    public void Updating_leaves_alone_what_a_line_says_to_ignore()
    {
        var (first, second) = (Sol(), Casa());
        first.LevelColor = "#123456";
        using var desk = new Desk(first, second);

        // A line that begins with "ignore" keeps the old value: the colour stays #123456 and the
        // city name stays empty. Both records are selected, but the file has one puzzle, so the
        // second keeps its words.
        ImportFile(desk, "Update selected", $"1\nplaza\nignore me\nS\nLIMA\nignore\n{Json(1)}");

        Assert.Equal("1|PLAZA 1|#123456|S1|LIMA|", Titles(desk.Levels[0]));
        Assert.Equal(["MAR", "CASA"], desk.Levels.Select(level => level.FirstWord()));
    }

    [Fact]
    public void Daily_puzzles_take_the_titles_of_a_regular_level()
    {
        var regular = Sol();
        (regular.puzzleName, regular.LevelColor, regular.puzzleLevel) = ("FORO 3", "#123456", "rome1");
        (regular.puzzleUpperLevel, regular.puzzleUpperDisplay) = ("ROME", "ROMA");
        using var desk = new Desk(regular);

        // The file has Windows line ends and a break after the JSON, neither of which may count as
        // a further line.
        ImportFile(desk, "Add daily puzzles", $"1\r\n{Json(1)}\r\n");

        Assert.Equal(["1|FORO 3|#123456|rome1|ROME|ROMA"], desk.Workshop.Daily.Records.Select(Titles));
    }

    /// <summary>
    /// A bar stands for a line break. Nine puzzles fill a section, so ten need two names and two
    /// colours. The 99999 case gives no column, hence "by 0" in its message.
    /// </summary>
    [Theory]
    [InlineData("Add levels", "1|a|b|c|d|JSON1", "in.txt file line is not 7")]
    [InlineData("Add daily puzzles", "JSON1", "in.txt file line is not 2")]
    [InlineData("Add levels", "uno|a|b|c|d|e|JSON1", "start index is not parsed uno ")]
    [InlineData("Add levels", "1|a|b|c|d|e|{\"puzzles\":[", "The JSON does not parse")]
    [InlineData("Add levels", "1|a|b|c|d|e|{\"puzzles\":[{\"PuzzleWords\":[{\"word\":null}]}]}", "The JSON does not parse")]
    [InlineData("Add levels", "1|a|b|c|d|e|{\"puzzles\":[null]}", "The JSON has null")]
    [InlineData("Add levels", "1|a|b|c|d|e|{\"puzzles\":[{\"row\":99999}]}", "A grid of 99999 by 0")]
    [InlineData("Add levels", "1|a|b,b|c|d|e|JSON10", "10 puzzles need 2 section names, but there are 1.")]
    [InlineData("Add levels", "1|a,a|b|c|d|e|JSON10", "10 puzzles need 2 colours, but there are 1.")]
    [InlineData("Update selected", "1|a,a|b,b|c|d|e|JSON10", "The file has 10 puzzles, but 1 records are selected.")]
    [InlineData("Update selected", "1|a||c|d|e|JSON1", "1 puzzles need 1 colours")]
    public void A_bad_file_gets_a_message_and_changes_nothing(string button, string lines, string message)
    {
        using var desk = new Desk(Sol());

        // JSON10 has to be replaced before JSON1, which is its beginning: in the other order the
        // text would become one puzzle followed by a stray 0.
        var author = ImportFile(desk, button, lines.Replace('|', '\n').Replace("JSON10", Json(10)).Replace("JSON1", Json(1)));

        Assert.StartsWith(message, author.Tools.Importer.NewInfoText.Text);
        Assert.Equal(0, desk.Workshop.ChangedCount);
    }

    [Fact]
    public void An_import_file_that_is_not_UTF8_is_refused()
    {
        using var desk = new Desk(Sol());
        // Latin-1 writes ñ as the single byte F1, which cannot stand before a plain "a" in UTF-8.
        // It sits on the second line, and the message must name that line.
        File.WriteAllBytes(desk.Workshop.Data.PathOf("in.txt"), Encoding.Latin1.GetBytes($"2\nmontaña\nFF0000\nS\nLIMA\nLima\n{Json(1)}\n"));

        var author = desk.OpenWindow().Click("Import").Type("Import file", "in.txt").Click("Add levels").Finish();

        Assert.StartsWith("in.txt:2: not UTF-8", author.Tools.Importer.NewInfoText.Text);
        Assert.Equal(0, desk.Workshop.ChangedCount);
    }

    [Fact]
    public void The_fields_are_asked_for_in_order_before_a_city_is_added()
    {
        using var desk = new Desk(Sol());
        // A step holds the message expected from the click and then the entry that clears it. "x"
        // gets past the empty check and fails as a number; the file is still absent at the end, so
        // that message comes last.
        var author = desk.OpenWindow().Click("Import");
        (string Message, string Field, string Text)[] steps =
        [
            ("JSON file is empty", "JSON file", "in.json"),
            ("Start index is empty", "Start index", "x"),
            ("Start index parse edemedi", "Start index", "2"),
            ("Section names is empty", "Section names", "plaza"),
            ("Section colours is empty", "Section colours", "FF0000"),
            ("Section id prefix is empty", "Section id prefix", "lima"),
            ("City id is empty", "City id", "LIMA"),
            ("City name is empty", "City name", "Lima"),
            ("in.json is not exist", "City name", "Lima"),
        ];
        foreach (var (message, field, text) in steps)
        {
            Assert.Equal(message, author.Click("Add as a city").Tools.Importer.infoText.Text);
            author.Type(field, text);
        }

        desk["in.json"] = Json(1);
        author.Click("Add as a city").Finish();
        Assert.Equal("2|PLAZA 1|FF0000|lima1|LIMA|Lima", Titles(desk.Levels[1]));

        // The other fields keep what was typed before, so the section name and city name change
        // while colour, prefix and city id stay.
        author.Type("Section names", "río").Type("City name", "Quito").Click("Rename selected");
        Assert.Equal("2|RÍO 1|FF0000|lima1|LIMA|Quito", Titles(desk.Levels[1]));
    }

    [Fact]
    public void Exports_are_numbered_on_and_import_again()
    {
        // The word starts in row 1 and runs down three cells in column 2, which is why the export
        // gives 4 rows and 3 columns.
        using var desk = new Desk(Level("AÑO", "AÑO 1 2 v *"), Casa(), Sol());
        var author = desk.OpenWindow().Select(1, 2).Click("Export").Type("File number", "3").Type("Next number", "55");

        author.Click("Export JSON");
        Assert.StartsWith(
            """
            {"puzzles":[{"puzzleOrderNumber":55,"row":4,"column":3,"puzzleName":"Level_55","LettersInPuzzle":"AÑO",
            "PuzzleWords":[{"startRow":1,"startColumn":2,"word":"AÑO","isHorizontal":false,"isBonusWord":true}]},
            {"puzzleOrderNumber":56,
            """.ReplaceLineEndings(""),
            desk["3.json"]);
        // Two records used the numbers 55 and 56, so a second export goes on at 57 without a new
        // entry.
        author.Click("Export JSON");
        Assert.Contains("Level_57", desk["3.json"]);

        author.Select(3, 3).Click("Import").Type("JSON file", "3.json").Click("Replace words");
        // A copy is altered, so the record on the desk stays as imported. The record number and
        // the order of the wheel may differ after the round trip; both are levelled before the
        // lines are compared.
        var imported = desk.Levels[2].Copy();
        Assert.Equal("AOÑ", Letters.Sorted(imported.LettersInPuzzle));
        (imported.name, imported.LettersInPuzzle) = ("1", "AÑO");
        Assert.Equal(Catalogue.ToLine(desk.Levels[0]), Catalogue.ToLine(imported));
    }

    [Fact]
    public void One_pasted_puzzle_goes_into_the_record_shown()
    {
        using var desk = new Desk(Sol(), Casa());

        desk.OpenWindow().Click("Next record").Click("Import").Type("Puzzle JSON", Mar).Click("Replace its words");

        Assert.Equal(["SOL, LOS, ", "MAR, "], desk.Levels.Select(level => level.WordLine()));
    }

    [Fact]
    public void The_words_of_a_list_that_the_dictionary_lacks_are_written()
    {
        using var desk = new Desk(Sol());
        // Hyphen, comma and both kinds of line break separate words, and the zero-width space must
        // not make a second MAR. Case counts: SOL is known, sol is reported.
        desk["list.txt"] = "SOL-MAR,sol\r\nMAR\u200B\nLOS";

        desk.OpenWindow().Click("Batch").Type("Word list file", "list.txt").Click("In the word list");

        Assert.Equal("MAR,sol", desk["OlmayanKelimeler.txt"]);
    }

    static Author ImportFile(Desk desk, string button, string text)
    {
        desk["in.txt"] = text;
        return desk.OpenWindow().Click("Import").Type("Import file", "in.txt").Click(button).Finish();
    }

    /// <summary>
    /// The doubled dollar sign makes double braces the holes, so single braces remain JSON.
    /// </summary>
    static string Json(int puzzles) => $$"""{"puzzles":[{{string.Join(",", Enumerable.Repeat(Mar, puzzles))}}]}""";

    static string Titles(Puzzle level) =>
        $"{level.name}|{level.puzzleName}|{level.LevelColor}|{level.puzzleLevel}|"
        + $"{level.puzzleUpperLevel}|{level.puzzleUpperDisplay}";
}
