/*
 * Runs the word-list and record commands of the tools on a scratch Desk and compares exit codes,
 * messages and the files they write. A test puts its input into the data folder by file name, runs
 * a command through desk.Run or Succeeds, and reads the output file back. Some jobs feed each
 * other: merge-lists writes the list that clean-list reads, which in turn writes the one that
 * cut-list reads. Tests of refused input also list the folder, to show that nothing was written.
 */
using System.Text;
using LetrasViajeras.Tools;
using static LetrasViajeras.Tests.Desk;

namespace LetrasViajeras.Tests;

public class JobCommandsTests
{
    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void Raw_lists_become_lines_of_what_each_word_spells(string lineEnd)
    {
        using var desk = new Desk();
        desk["tr1.txt"] = "sol\nos\nlos\nsolares\nsolitario\nolâ\n".ReplaceLineEndings(lineEnd);
        desk["tr2.txt"] = "sol\nlosa\nsola\nmar's\nola\n".ReplaceLineEndings(lineEnd);

        Succeeds(desk, "merge-lists");
        // "os" with two letters and "solitario" with nine are dropped, while "solares" with seven
        // stays. "sol" stood in both lists and comes out once, but "ola" and "olâ" remain two
        // words.
        Assert.Equal("los\nlosa\nmar's\nola\nolâ\nsol\nsola\nsolares\n", desk["MergedList.txt"]);

        // The jobs' own output is given the tested line ending too, because it is the input of the
        // next job.
        desk["MergedList.txt"] = desk["MergedList.txt"].ReplaceLineEndings(lineEnd);
        Succeeds(desk, "clean-list");
        desk[FileManager.FilteredList] = desk[FileManager.FilteredList].ReplaceLineEndings(lineEnd);
        Succeeds(desk, "cut-list 4");
        // "mar's" has lost its apostrophe by now, so it counts as the four letters of "mars".
        Assert.Equal("losa\nmars\nsola\n", desk["Word4.txt"]);

        Succeeds(desk, "spell-list Word4.txt out.txt");
        // The shorter words are not in Word4.txt, so they come from another list. "sola" has the
        // letters of "losa" and gets no line of its own, nor does "mars", which spells nothing
        // else here.
        Assert.Equal("losa, los, ola, sol, sola\n", desk["out.txt"]);
    }

    [Fact]
    public void A_list_that_stores_accents_as_separate_marks_reads_as_whole_letters()
    {
        using var desk = new Desk();
        // Form D stores an accent as a character of its own: "limón" then has six characters but
        // five letters, and "violín" seven but six. Counting characters would pick the wrong word.
        desk[FileManager.FilteredList] = "violín\nlimón\n".Normalize(NormalizationForm.FormD);

        Succeeds(desk, "cut-list 6");

        Assert.Equal("violín\n", desk["Word6.txt"]);
    }

    [Fact]
    public void Words_are_taken_as_a_player_sees_them_whatever_blanks_invisible_characters_and_case_they_hold()
    {
        using var desk = new Desk();
        // A no-break space, blanks around, a zero-width space, a soft hyphen, a direction mark, a word joiner and capitals.
        desk["tr1.txt"] = "pan\u00A0\n paz \nsol\u200B\nso\u00ADl\n\u200Frío\u2060\nZANJA\n\u00A0\n";
        desk["tr2.txt"] = "zanja\nsol\n\n";

        Succeeds(desk, "merge-lists");
        Assert.Equal("pan\npaz\nrío\nsol\nzanja\n", desk["MergedList.txt"]);
        Succeeds(desk, "clean-list");
        // The cleaned list goes in as raw input again, to show that a second cleaning changes
        // nothing.
        desk["MergedList.txt"] = desk[FileManager.FilteredList];
        Succeeds(desk, "clean-list");
        Assert.Equal("pan\npaz\nrío\nsol\nzanja\n", desk[FileManager.FilteredList]);

        // Added after the cleaning, so cut-list has to trim these itself. With their trailing
        // blanks both are four characters long and would otherwise land in Word4.txt.
        desk[FileManager.FilteredList] += "sal\u00A0\nmar \n";
        Succeeds(desk, "cut-list 3");
        Succeeds(desk, "cut-list 4");
        Assert.Equal(("pan\npaz\nrío\nsol\nsal\nmar\n", ""), (desk["Word3.txt"], desk["Word4.txt"]));
    }

    /// <summary>
    /// A no-break space at the end of a line is dropped, but inside a line it parts two words just
    /// as a plain blank does.
    /// </summary>
    [Theory]
    [InlineData("merge-lists", "tr1.txt", "sol\npan de\n", "tr1.txt:2: \"pan de\" is more than one word")]
    [InlineData("clean-list", "MergedList.txt", "sol\u00A0luna\n", "MergedList.txt:1: \"sol\u00A0luna\" is more than one word")]
    public void A_line_of_two_words_is_refused_with_its_file_and_line(string command, string list, string text, string problem)
    {
        using var desk = new Desk();
        desk[list] = text;

        var (exitCode, _, errors) = desk.Run(command);

        Assert.Equal((1, true), (exitCode, errors.Contains(problem)));
    }

    /// <summary>
    /// The records are CASA with ASA, and SOL with LOS. In the first row CASA gains SACA, once
    /// though listed twice, and AS. ASA is in the record already, and CASAS needs a second S. In
    /// the count-uses rows the number is how often the records use the word, and the output is
    /// sorted by it.
    /// </summary>
    [Theory]
    [InlineData("extra-words in.txt out.txt", "in.txt", "saca,asa\ncasas,as\nsaca\n", "CASA, ASA => SACA, AS\nSOL, LOS => \n")]
    [InlineData("pair-words in.txt out.txt", "in.txt", "SACA\r\nLOS", "CASA, ASA => SACA\nSOL, LOS => \n")]
    [InlineData("unused-words in.txt out.txt", "in.txt", "solo, oso\nsol,los (os)\ncasa,saca", "SACA==CASA,ASA\nOS==SOL,LOS\n")]
    [InlineData("spell-extended-list in.txt out.txt", "in.txt", "CASA\nMAR\n", "CASA, SACA, ASA\n")]
    [InlineData("delete-words out.txt", "_7extendedlist.txt", "MAR\nASA\nSOL\nMAR\n", "MAR\nSOL\n")]
    [InlineData("count-uses out.txt", "NewList.txt", "SOL, MAR,ASA\n", "0:MAR,1:ASA,1:SOL\n")]
    [InlineData("count-uses out.txt", "NewList.txt", "sol, mar,asa\nS\u200BOL,\u00A0casa\n", "0:mar,1:asa,1:sol\n1:casa,1:SOL\n")]
    [InlineData("count-uses out.txt", "NewList.txt", "sol\n\u200B\n\u00A0\nmar\n", "1:sol\n0:mar\n")]
    [InlineData("all-words out.txt --from 2", "in.txt", "", "SOL,LOS\n")]
    [InlineData("titles out.txt --to 1", "in.txt", "", "1. rome1 FORO 1\n")]
    public void A_batch_job_writes_its_file(string command, string inputName, string input, string expected)
    {
        // Set before the Desk is made, because its constructor writes the records to the
        // catalogue.
        var casa = Casa();
        (casa.puzzleLevel, casa.puzzleName) = ("rome1", "FORO 1");
        using var desk = new Desk(casa, Sol());
        // Some commands read these lists under fixed names, so they are laid out for all rows.
        // CASAS must not be spelled from CASA, and ASA is the word that delete-words takes out.
        desk["Deleted7extendedlist.txt"] = "SACA\nCASA\nASA\nCASAS\n";
        desk["removel_list.txt"] = "ASA\n";
        desk[inputName] = input;

        Succeeds(desk, command);

        Assert.Equal(expected, desk["out.txt"]);
    }

    /// <summary>
    /// The lists hold lower case, invisible characters and odd blanks, and the output has the plain
    /// capitals of the records. In the first row "asa" with a zero-width space is still deleted as
    /// ASA, and two spellings of SOL become one.
    /// </summary>
    [Theory]
    [InlineData("delete-words out.txt", "_7extendedlist.txt", "MAR\nasa\u200B\nSOL\u00A0\nsol\n\u200B\n", "out.txt", "MAR\nSOL\n")]
    [InlineData("spell-extended-list in.txt out.txt", "in.txt", "ca\u00ADsa\n", "out.txt", "CASA, SACA, ASA\n")]
    [InlineData("extra-words in.txt out.txt", "in.txt", "sa\u200Bca,asa\u00A0\n", "out.txt", "CASA, ASA => SACA\nSOL, LOS => \n")]
    [InlineData("pair-words in.txt out.txt", "in.txt", "saca\u200B\r\nlos", "out.txt", "CASA, ASA => SACA\nSOL, LOS => \n")]
    [InlineData("unused-words in.txt out.txt", "in.txt", "casa\u200B,saca\n", "out.txt", "SACA==CASA,ASA\n==SOL,LOS\n")]
    [InlineData("unknown-words", "amsterdamvehongkongbutunhepsi.txt", "saca\u200B,SACA,asa\n\u2060mar", "amsterdamvehongkongdahilolmayanlar.txt",
        "SACA,MAR")]
    public void The_record_jobs_take_a_list_s_words_as_the_records_hold_them(
        string command, string inputName, string input, string outputName, string expected)
    {
        using var desk = new Desk(Casa(), Sol());
        desk["Deleted7extendedlist.txt"] = "SACA\nCASA\nASA\nCASAS\n";
        desk["removel_list.txt"] = "ASA\n";
        desk[inputName] = input;

        Succeeds(desk, command);

        // For unknown-words only SACA and MAR are left, because the Desk makes the records' words
        // its dictionary and ASA is one of them.
        Assert.Equal(expected, desk[outputName]);
    }

    [Fact]
    public void Lists_are_compared_with_each_other_the_records_and_the_dictionary()
    {
        using var desk = new Desk(Casa());
        (desk["tr1.txt"], desk["tr2.txt"]) = ("sol\nmar", "luz\nsol\npan");
        desk["AllWordIntoFile.txt"] = desk["amsterdamvehongkongbutunhepsi.txt"] = "ASA,SACA\nMAR";

        Assert.Contains("File 1 length :2\nFile 2 length :3\nDiff length :1\nsol == sol\nmar\n", Succeeds(desk, "compare-lists"));
        // The letters of CASA also spell SACA, which is in the list but not in the record. ASA is
        // in both, so it is not reported.
        Assert.Contains("\nCASA:SACA\n", Succeeds(desk, "lacking-words"));
        Succeeds(desk, "unknown-words");
        Assert.Equal("SACA,MAR", desk["amsterdamvehongkongdahilolmayanlar.txt"]);
    }

    [Fact]
    public void Extra_words_are_read_in_Spanish_from_lines_as_the_spelled_words_job_writes_them()
    {
        using var desk = new Desk(Level("LINA", "LINA 0 0 h"));
        // The words have an "i", whose capital depends on the language: by Turkish rules it
        // becomes "İ", and "nail" would no longer match the letters of LINA. "ala" is left out
        // because it needs two A's.
        desk["in.txt"] = "lina, nail, ala\nni";

        Succeeds(desk, "extra-words in.txt out.txt");

        Assert.Equal("LINA => NAIL, NI\n", desk["out.txt"]);
    }

    [Fact]
    public void Retitling_saves_the_chosen_records_and_keeps_their_city_name()
    {
        var moscow = Sol();
        (moscow.puzzleUpperLevel, moscow.puzzleUpperDisplay) = ("MOSCOW", "MOSCÚ");
        using var desk = new Desk(Casa(), moscow);

        Succeeds(desk, "retitle --from 2");

        // The first record lies before --from 2 and keeps its empty title. The second gets a new
        // title, while its separate display name is left as it was.
        Assert.Equal(["", "CASCO ANTIGUO 1"], desk.Levels.Select(level => level.puzzleName));
        Assert.Equal("MOSCÚ", desk.Levels[1].puzzleUpperDisplay);
    }

    [Fact]
    public void A_missing_input_reads_as_empty_and_fails_the_command()
    {
        using var desk = new Desk();

        var (exitCode, output, errors) = desk.Run("cut-list", "5");

        // Unlike a refused list, a missing one still leaves an output file, though empty; the exit
        // code tells a script that something was wrong.
        Assert.Equal((1, ""), (exitCode, desk["Word5.txt"]));
        Assert.Contains("not exist...", output);
        Assert.Contains(FileManager.FilteredList, errors);
    }

    [Theory]
    [InlineData("merge-lists", "tr1.txt")]
    [InlineData("extra-words in.txt out.txt", "in.txt")]
    [InlineData("unknown-words", "amsterdamvehongkongbutunhepsi.txt")]
    public void A_list_that_is_not_UTF8_is_refused_at_its_first_bad_line(string command, string list)
    {
        using var desk = new Desk(Casa());
        // In Latin-1 "ú" is a single byte that is not valid UTF-8, so the second line is the first
        // bad one. The third is bad as well, but the message has to name the first.
        File.WriteAllBytes(desk.Workshop.Data.PathOf(list), Encoding.Latin1.GetBytes("sol\nazúcar\ncamión\n"));

        var (exitCode, _, errors) = desk.Run(command.Split(' '));

        Assert.Equal(1, exitCode);
        Assert.Contains($"{list}:2: not UTF-8", errors);
        // Only the input is in the folder, so the job stopped before it made any output.
        Assert.Equal([list], Directory.GetFiles(desk.Workshop.Data.Root).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("sol\nca\0sa\n", "tr1.txt:2: not text: it holds a NUL character")]
    [InlineData("sol\ncasa\u0007\n", "tr1.txt:2: not text: it holds the control character U+0007")]
    public void A_list_with_a_control_character_is_refused_at_its_line(string list, string problem)
    {
        using var desk = new Desk();
        desk["tr1.txt"] = list;

        var (exitCode, _, errors) = desk.Run("merge-lists");

        Assert.Equal(1, exitCode);
        Assert.Contains(problem, errors);
        Assert.Equal(["tr1.txt"], Directory.GetFiles(desk.Workshop.Data.Root).Select(Path.GetFileName));
    }

    [Fact]
    public void A_list_saved_as_UTF16_without_its_mark_is_refused()
    {
        using var desk = new Desk();
        // GetBytes adds no byte order mark. Each of these letters is followed by a zero byte,
        // which is valid UTF-8, so only the check for NUL can tell, and it does so on the first
        // line.
        File.WriteAllBytes(desk.Workshop.Data.PathOf("tr1.txt"), Encoding.Unicode.GetBytes("sol\ncasa\n"));

        Assert.Contains("tr1.txt:1: not text: it holds a NUL character (as UTF-16 does)", desk.Run("merge-lists").Errors);
    }

    [Fact]
    public void A_data_folder_that_is_not_there_is_neither_made_nor_written_into()
    {
        using var desk = new Desk(Sol());
        var mistyped = desk.Workshop.Data.Root + "-mistyped";
        // Built by hand, because desk.Run always works on the Desk's own data folder, which
        // exists.
        var files = new FileManager(new(desk.Content, new(mistyped)));

        var refusal = Assert.Throws<InputException>(() => files.MergeTwoFile().RunToEnd());

        Assert.Equal($"There is no data folder {mistyped}: check --data-dir.", refusal.Message);
        Assert.False(Directory.Exists(mistyped));
    }

    [Fact]
    public void A_job_with_two_outputs_replaces_both_or_neither()
    {
        using var desk = new Desk(Casa(), Sol());
        (desk["NewList.txt"], desk["out.txt"], desk["CheckedWithoutCount.txt"]) = ("SOL, MAR\n", "old\n", "old\n");
        // A folder under the temporary name makes the second output fail. The first could be
        // written, yet it must keep its old text.
        Directory.CreateDirectory(desk.Workshop.Data.PathOf("CheckedWithoutCount.txt.tmp"));

        var (exitCode, _, errors) = desk.Run("count-uses", "out.txt");

        Assert.Equal(1, exitCode);
        Assert.Contains("CheckedWithoutCount.txt could not be written", errors);
        Assert.Equal(("old\n", "old\n"), (desk["out.txt"], desk["CheckedWithoutCount.txt"]));
    }

    /// <summary>
    /// There are two records, so --to 3 is out of range, and the single line of in.txt cannot be
    /// paired with both. The cut-list rows lie just outside 3 to 7 or at zero.
    /// </summary>
    [Theory]
    [InlineData("all-words out.txt --to 3", "within 1 to 2")]
    [InlineData("all-words ../out.txt", "not the name of a file in")]
    [InlineData("all-words words/out.txt", "There is no folder words in ")]
    [InlineData("pair-words in.txt out.txt", "1 entries for 2 records")]
    [InlineData("cut-list 0", "The word length must be 3 to 7, not 0.")]
    [InlineData("cut-list 8", "The word length must be 3 to 7, not 8.")]
    public void Bad_input_fails_the_command_and_writes_nothing(string command, string problem)
    {
        using var desk = new Desk(Casa(), Sol());
        desk["in.txt"] = "MAR";

        var (exitCode, _, errors) = desk.Run(command.Split(' '));

        Assert.Equal(1, exitCode);
        Assert.Contains(problem, errors);
        // The message should name the file that the user asked for, not a temporary one.
        Assert.DoesNotContain(".tmp", errors);
        Assert.Equal(["in.txt"], Directory.GetFiles(desk.Workshop.Data.Root).Select(Path.GetFileName));
    }

    /// <summary>
    /// Splits the command at blanks, so an argument cannot contain one. A failure shows the
    /// command's own error text, and line endings are made "\n" so that callers can compare the
    /// output on any platform.
    /// </summary>
    static string Succeeds(Desk desk, string command)
    {
        var (exitCode, output, errors) = desk.Run(command.Split(' '));
        Assert.True(exitCode == 0, errors);
        return output.ReplaceLineEndings("\n");
    }
}
