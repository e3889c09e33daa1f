/*
 * Checks how a level catalogue, kept as one JSON record a line, is read, edited and saved, and how
 * several output files are replaced as one set. Each test builds its own Desk, a content folder
 * with no record or just the Sol one, so no state passes between tests. The first group edits
 * records through a CatalogueFile and compares ids, change counts or the bytes on disk. The second
 * drives Outputs and OutputSwitch through a failure or a staged kill, then checks that the set is
 * wholly old or wholly new.
 */
using System.Text;
using LetrasViajeras.Tools;

namespace LetrasViajeras.Tests;

public class CatalogueFileTests
{
    [Fact]
    public void Saving_rewrites_the_changed_lines_and_leaves_the_others_byte_for_byte()
    {
        using var desk = new Desk();
        var path = desk.Content.CataloguePath(Catalogue.Regular);
        // Holds what parsing and rewriting would lose: a byte order mark, spacing, an escaped ñ, a
        // CRLF and a blank line. After, below, has odd spacing and no line end, so the save must
        // end that line before it can add another.
        const string Before = "\uFEFF{ \"name\": \"10\", \"note\": \"\\u00f1\" }\r\n\r\n";
        const string After = "{\"rowCount\":3,  \"name\":\"9\"}";
        File.WriteAllBytes(path, Encoding.UTF8.GetBytes(Before + "{\"name\":\"2\"}\r\n" + After));
        var file = desk.Workshop.Regular;
        // Records come in number order, not file order (10, 2, 9), which is also how the ids would
        // sort as text.
        Assert.Equal(["2", "9", "10"], file.Records.Select(record => record.name));

        // Index 0 is id 2, the middle line of the file, so the rewrite has untouched text on both
        // sides.
        file.Records[0].puzzleName = "AÑO 1";
        file.Append(Desk.Sol());
        Assert.Equal(2, file.ChangedCount);
        file.Save();

        // The rewritten line keeps its own CRLF, while the line end added after After and the one
        // closing the new record are plain LF.
        Assert.Equal(
            $"{Before}{Catalogue.ToLine(file.Records[0])}\r\n{After}\n{Catalogue.ToLine(file.Records[3])}\n",
            Encoding.UTF8.GetString(File.ReadAllBytes(path)));
        // The new id is one above the highest, 10 + 1 = 11, and saving brings the change count
        // back to 0.
        Assert.Equal(("11", 0), (file.Records[3].name, file.ChangedCount));
    }

    [Fact]
    public void An_edit_in_place_of_any_field_of_a_record_or_of_its_words_is_a_change_until_it_is_undone()
    {
        using var desk = new Desk(Desk.Sol());
        var catalogue = desk.Workshop.Regular;
        var record = catalogue.Records[0];
        // Reflection lists the public fields, so one added to Puzzle or PuzzleWord later is tested
        // without a change here.
        var edits = typeof(Puzzle).GetFields().Select(field => (Owner: (object)record, Field: field))
            .Concat(typeof(PuzzleWord).GetFields().Select(field => (Owner: (object)record.PuzzleWords[1], Field: field)));

        foreach (var (owner, field) in edits)
        {
            var was = field.GetValue(owner);
            // Each arm yields a value that differs from the old one. GetRange builds a new list,
            // leaving the old one intact to be put back; a null or a field of another type throws,
            // so it cannot pass untested.
            field.SetValue(owner, was switch
            {
                int number => number + 1,
                bool flag => !flag,
                string text => text + "A",
                List<PuzzleWord> words => words.GetRange(1, words.Count - 1),
                _ => throw new InvalidOperationException($"No edit for {field.Name}."),
            });
            Assert.True(catalogue.ChangedCount == 1, $"An edit of {field.Name} went unseen.");
            field.SetValue(owner, was);
            Assert.True(catalogue.ChangedCount == 0, $"{field.Name} put back still counts as changed.");
        }
        // Here the list itself is altered, so the same list object must still count as changed.
        // Sol has two words, which puts the copy at index 2, where RemoveAt takes it out again.
        record.PuzzleWords.Add(record.PuzzleWords[0].Copy());
        Assert.Equal((1, Catalogue.ToLine(record)), (catalogue.ChangedCount, catalogue.Current.Single().Text));
        record.PuzzleWords.RemoveAt(2);
        Assert.Equal(0, catalogue.ChangedCount);
    }

    [Theory]
    [InlineData("{\"name\":\"2\",\"puzzleName\":\"A\xF1O 1\"}", "not UTF-8")]
    [InlineData("{\"name\":", "not a level record")]
    [InlineData("{\"name\":\"2\",\"PuzzleWords\":null}", "not a level record")]
    [InlineData("{\"name\":\"2\",\"PuzzleWords\":[null]}", "not a level record: null in place of a word")]
    [InlineData("{\"name\":\"2\",\"LettersInPuzzle\":\"SO\\u0000L\"}", "not a level record: it holds a NUL character")]
    [InlineData("{\"name\":\" 1 \"}", "the id 1 is also that of line 1")]
    [InlineData("{\"puzzleName\":\"FORO 2\"}", "\"\" is not a record's id, a number from 1 up")]
    [InlineData("{\"name\":\"02\"}", "\"02\" is not a record's id, a number from 1 up")]
    public void A_line_that_is_no_record_is_named(string line, string problem)
    {
        using var desk = new Desk(Desk.Sol());
        File.AppendAllBytes(desk.Content.CataloguePath(Catalogue.Regular), Encoding.Latin1.GetBytes(line));

        var (exitCode, _, errors) = desk.Run("validate");

        Assert.Equal(1, exitCode);
        Assert.Contains($"GameData.jsonl:2: {problem}", errors);
    }

    [Fact]
    public void An_id_is_read_without_the_blanks_around_it()
    {
        using var desk = new Desk();
        File.WriteAllLines(desk.CataloguePath, ["{\"name\":\" 10 \"}", "{\"name\":\"9\"}"]);

        Assert.Equal(["9", "10"], desk.Levels.Select(record => record.name));
    }

    [Fact]
    public void Records_added_in_two_windows_are_both_kept_under_numbers_of_their_own()
    {
        using var desk = new Desk(Desk.Sol());
        // Both are built while the file holds only id 1, so each would number its own addition 2.
        // The later save has to give way and take 3.
        var (first, second) = (new CatalogueFile(desk.CataloguePath), new CatalogueFile(desk.CataloguePath));

        first.Append(Desk.Casa());
        first.Save();
        second.Append(Desk.Oir());
        second.Save();

        Assert.Equal(["1 SOL", "2 CASA", "3 OÍR"], desk.Levels.Select(record => $"{record.name} {record.LettersInPuzzle}"));
        // After its save the second window also holds CASA, which it never added itself.
        Assert.Equal(second.Records.Select(Catalogue.ToLine), desk.Levels.Select(Catalogue.ToLine));
    }

    [Fact]
    public void A_kept_record_goes_back_by_a_key_that_cannot_be_another_records()
    {
        using var desk = new Desk(Desk.Sol());
        var catalogue = desk.Workshop.Regular;
        desk.Workshop.KeepEditsOnDisk(_ => { });
        catalogue.Append(Desk.Casa());
        desk.Workshop.Journals.Single().Note();
        desk.KillWindow();
        // Takes id 2 while CASA exists only as a kept edit, so the restored record must move on to
        // 3 rather than replace OÍR.
        var other = new CatalogueFile(desk.CataloguePath);
        other.Append(Desk.Oir());
        other.Save();

        _ = desk.Workshop.Regular;
        desk.Workshop.KeepEditsOnDisk(_ => { });
        desk.Workshop.Journals.Single().Restore();

        Assert.Equal(["1 SOL", "2 OÍR", "3 CASA"], desk.Levels.Select(record => $"{record.name} {record.LettersInPuzzle}"));
    }

    [Fact]
    public void Outputs_written_together_are_all_replaced_or_none_is()
    {
        using var desk = new Desk(Desk.Sol());
        var (regular, daily) = (desk.CataloguePath, desk.Content.CataloguePath(Catalogue.Daily));
        var before = File.ReadAllBytes(regular);
        // A directory under the draft's name makes writing the second output fail, when the first
        // may already have its draft.
        var obstacle = Directory.CreateDirectory(daily + ".tmp");

        var refusal = Assert.Throws<InputException>(() => Outputs.WriteTogether((regular, "new\n"), (daily, "new\n")));

        Assert.StartsWith($"{daily} could not be written: ", refusal.Message);
        Assert.EndsWith("None of GameData.jsonl, DailyPuzzles.jsonl was replaced.", refusal.Message);
        Assert.Equal(before, File.ReadAllBytes(regular));
        obstacle.Delete();
        Outputs.WriteTogether((regular, "new\n"), (daily, "new\n"));
        Assert.Equal(["new\n", "new\n"], new[] { regular, daily }.Select(File.ReadAllText));
    }

    [Fact]
    public void A_draft_taken_away_while_the_others_are_made_leaves_every_output_as_it_was()
    {
        using var desk = new Desk(Desk.Sol());
        string[] outputs = [desk.CataloguePath, desk.Content.CataloguePath(Catalogue.Daily)];
        // ToList reads the files now; a lazy query would read them after the replacement and
        // compare them with themselves.
        var old = outputs.Select(File.ReadAllText).ToList();

        // As a window that opens then does with a catalogue's draft, which a save cut short would have left.
        var refusal = Assert.Throws<InputException>(() => OutputSwitch.Replace(outputs, (draft, index) =>
        {
            // The first draft is deleted while the second is being made, so it is gone by the time
            // the files would be switched.
            File.WriteAllText(draft, "new\n");
            if (index == 1)
                File.Delete(OutputSwitch.DraftOf(outputs[0]));
        }));

        Assert.Contains("GameData.jsonl", refusal.Message);
        Assert.Equal(old, outputs.Select(File.ReadAllText));
        Assert.DoesNotContain(Directory.EnumerateFiles(desk.Content.Root, "*", SearchOption.AllDirectories),
            path => path.EndsWith(".tmp") || path.EndsWith(OutputSwitch.NoteName));
    }

    /// <summary>
    /// The note's first line decides the outcome: drafting goes back to the old files, switching is
    /// carried through to the new. With switching and 2, the first two outputs are already new and
    /// only the daily catalogue still waits as a draft.
    /// </summary>
    [Theory]
    [InlineData("drafting", 0, "old")]
    [InlineData("drafting", 2, "old")]
    [InlineData("switching", 0, "new")]
    [InlineData("switching", 2, "new")]
    [InlineData("the note's draft", 0, "old")]
    public void A_rebuild_killed_at_any_moment_leaves_the_next_tool_all_old_outputs_or_all_new_and_no_draft(
        string note, int done, string outcome)
    {
        using var desk = new Desk(Desk.Sol());
        var content = desk.Content;
        string[] outputs = [content.DictionaryPath, content.CataloguePath(Catalogue.Regular), content.CataloguePath(Catalogue.Daily)];
        var old = outputs.Select(File.ReadAllText).ToList();
        var made = outputs.Select(path => File.ReadAllText(path).Replace("SOL", "SAL")).ToList();
        // The folder as a kill leaves it: while drafting, the first drafts made; while switching, the first files in place.
        var names = string.Concat(outputs.Select(path => Path.GetRelativePath(content.Root, path) + "\n"));
        var notePath = Path.Combine(content.Root, OutputSwitch.NoteName);
        // In the last case the note exists only under its own draft name, so it does not count and
        // the old outputs stand.
        File.WriteAllText(note == "the note's draft" ? OutputSwitch.DraftOf(notePath) : notePath, $"{note}\n{names}");
        foreach (var (index, path) in outputs.Index())
        {
            if (note == "switching")
                File.WriteAllText(index < done ? path : OutputSwitch.DraftOf(path), made[index]);
            else if (index < done)
                File.WriteAllText(OutputSwitch.DraftOf(path), made[index]);
        }

        Assert.Equal(0, desk.Run("all-words", "words.txt").ExitCode);

        Assert.Equal(outcome == "new" ? made : old, outputs.Select(File.ReadAllText));
        // The words come from the recovered files, which shows that recovery ran before the
        // command read its input.
        Assert.Equal(outcome == "new" ? "SAL,LOS" : "SOL,LOS", desk["words.txt"].Trim());
        Assert.DoesNotContain(Directory.EnumerateFiles(content.Root, "*", SearchOption.AllDirectories),
            path => path.EndsWith(".tmp") || path.EndsWith(OutputSwitch.NoteName));
    }
}
