/*
 * Follows the tools window through its whole life: opening, editing, saving, closing and being
 * killed. Edits go at once into a kept file beside the catalogue, and the next window offers to
 * restore them; many tests therefore open a window, edit, end it with EndWindow or KillWindow, and
 * open another on the same desk. A new CatalogueFile shows what is really on disk, apart from what
 * the window holds. The remaining tests cover range selection, jobs that are still running,
 * reports and the position overlay.
 */
using LetrasViajeras.Tools;
using static LetrasViajeras.Tests.Desk;

namespace LetrasViajeras.Tests;

public class ToolsSceneTests
{
    /// <summary>
    /// Sol() has 3 columns and the edit makes 4, so the count on disk tells whether the choice
    /// saved.
    /// </summary>
    [Theory]
    [InlineData("Save and close", true, 4, false)]
    [InlineData("Close without saving", true, 3, false)]
    [InlineData("Keep working", false, 3, true)]
    public void Closing_with_unsaved_changes_asks_first(string choice, bool closes, int columnsOnDisk, bool kept)
    {
        using var desk = new Desk(Sol());
        var author = desk.OpenWindow().Click("Right +");

        // Closing with changes just raises the question; the quit request must wait for the
        // answer.
        Engine.Close();
        Assert.False(Engine.QuitRequested);
        author.Click(choice);

        Assert.Equal(closes, Engine.QuitRequested);
        Assert.Equal(columnsOnDisk, new CatalogueFile(desk.Content.CataloguePath(Catalogue.Regular)).Records[0].columnCount);
        // The kept file is looked for after the window has ended. It must survive only where the
        // edit was neither saved nor given up.
        desk.EndWindow();
        Assert.Equal(kept, File.Exists(desk.Content.CataloguePath(Catalogue.Regular) + UnsavedRecords.Extension));
    }

    [Theory]
    [InlineData("signal", "Restore", 5, 1)]
    [InlineData("kill", "Restore", 5, 1)]
    [InlineData("kill", "Discard them", 3, 0)]
    [InlineData("kill", "Decide later", 3, 0)]
    public void Every_edit_reaches_the_disk_as_it_is_made_and_the_next_window_offers_it(
        string ending, string choice, int columns, int changed)
    {
        // Two clicks take record 1 from 3 columns to 5. They still count as one changed record,
        // since records are counted and not edits.
        using var desk = new Desk(Sol(), Casa());
        var kept = desk.CataloguePath + UnsavedRecords.Extension;
        desk.OpenWindow().Click("Right +").Click("Right +");
        if (ending == "kill")
            desk.KillWindow();
        else
        {
            desk.EndWindow();
            // An orderly end can report what it leaves behind. A killed window cannot, so this is
            // checked in one branch.
            Assert.Contains($"The window ended with 1 record unsaved: it is kept in {kept}, and the next window offers it.", desk.Logged);
        }
        // Before a choice is made, the desk shows the record as the catalogue has it, without the
        // kept edit.
        Assert.Equal(3, desk.Levels[0].columnCount);

        var author = desk.OpenWindow();
        Assert.Contains("GameData.jsonl.unsaved keeps 1 record of GameData.jsonl.", string.Join(" ", Sight.Texts));
        author.Click(choice).Wait(frames: 20);
        // Writing to the kept file may still be under way after the frames have passed, and the
        // checks below depend on whether that file exists.
        Assert.True(Appends.WaitUntilDone(TimeSpan.FromSeconds(20)));

        Assert.Equal((columns, changed), (desk.Levels[0].columnCount, desk.Workshop.ChangedCount));
        // Deciding later must not lose the edit, and a restored one is still unsaved, so
        // discarding is the one choice here that removes the file.
        Assert.Equal(choice != "Discard them", File.Exists(kept));
        Assert.Equal(changed == 1 ? "1 record changed" : "", Sight.Texts.FirstOrDefault(text => text.EndsWith("changed")) ?? "");
        if (choice != "Restore")
            return;

        Assert.Equal([desk.Levels[0]], author.Tools.Editor.puzzles);

        // Restored and not yet saved, the records are as safe as when they were first made.
        desk.KillWindow();
        // The restored edit is lost a second time and restored again before it is saved, so the
        // kept file has to carry it through both windows.
        desk.OpenWindow().Click("Restore").Wait(frames: 20).Click("Save");
        desk.EndWindow();
        Assert.Equal((5, false), (desk.Levels[0].columnCount, File.Exists(kept)));
        // After the save nothing is left to offer, under this name or another that the search
        // beside the catalogue would find.
        Assert.Empty(UnsavedRecords.Beside(desk.CataloguePath));
    }

    /// <summary>
    /// The cases are text cut off in the middle, a null list, a null record and a record without a
    /// key. The last three are valid JSON, so parsing alone does not reject them.
    /// </summary>
    [Theory]
    [InlineData("{\"StartsOver\":false,\"Records\":[{\"Key\":")]
    [InlineData("{\"StartsOver\":false,\"Records\":null}")]
    [InlineData("{\"StartsOver\":false,\"Records\":[null]}")]
    [InlineData("{\"StartsOver\":false,\"Records\":[{\"IsNew\":true,\"Saved\":\"\",\"Text\":\"{}\"}]}")]
    public void A_kept_file_that_cannot_be_read_is_set_aside_and_new_edits_are_kept_all_the_same(string damaged)
    {
        using var desk = new Desk(Sol());
        var kept = desk.CataloguePath + UnsavedRecords.Extension;
        File.WriteAllText(kept, damaged + "\n");

        var author = desk.OpenWindow();
        // Assert.Single also requires that the warning is logged once and not repeated.
        Assert.Single(desk.Logged, line => line.StartsWith("GameData.jsonl.unsaved could not be read (GameData.jsonl.unsaved:1: "
            + "not a batch of kept records") && line.EndsWith("so it is set aside as GameData.jsonl.unsaved.damaged, and its records are not offered."));
        Assert.DoesNotContain(Sight.Visible<Button>(), button => button.Name == "Restore");
        Assert.True(File.Exists(kept + ".damaged"));

        // Setting the damaged file aside frees its name. The new edit must be kept there and
        // survive the kill, or the next window would have nothing to restore.
        author.Click("Right +");
        desk.KillWindow();
        desk.OpenWindow().Click("Restore").Wait(frames: 20);
        Assert.Equal(4, desk.Levels[0].columnCount);
    }

    [Theory]
    [InlineData("signal")]
    [InlineData("kill")]
    public void A_batch_cut_short_is_dropped_before_the_next_is_added_so_a_restored_edit_is_offered_again(string ending)
    {
        using var desk = new Desk(Sol(), Casa());
        var kept = desk.CataloguePath + UnsavedRecords.Extension;
        // A complete batch is made first, so the torn one that follows has something readable in
        // front of it.
        desk.OpenWindow().Click("Right +");
        desk.KillWindow();
        // What a full disk or a cut of power leaves: the start of a batch, and no line break after it.
        File.AppendAllText(kept, ("{\"StartsOver\":false,\"Records\":[{\"Key\":\"1\",\"IsNew\":false,\"Saved\":\"" + new string('S', 500))[..500]);

        // Restoring writes a new batch. If the torn text were still there, the new batch would
        // continue its unfinished line and neither could be read.
        desk.OpenWindow().Click("Restore").Wait(frames: 20);
        if (ending == "kill")
            desk.KillWindow();
        else
            desk.EndWindow();

        desk.OpenWindow().Click("Restore").Wait(frames: 20);
        // The log covers the earlier windows too, so no window may have taken the torn end for a
        // damaged file.
        Assert.DoesNotContain(desk.Logged, line => line.Contains("could not be read"));
        Assert.Equal((4, 1), (desk.Levels[0].columnCount, desk.Workshop.ChangedCount));
    }

    [Fact]
    public void A_kept_record_whose_record_changed_in_the_catalogue_since_is_offered_as_going_over_that_change()
    {
        using var desk = new Desk(Sol(), Casa());
        desk.OpenWindow().Click("Right +");
        desk.KillWindow();
        // Another program is played by a separate CatalogueFile. It must save after the first
        // window is gone and before the next opens, so that the kept edit rests on an older
        // version of the record.
        var other = new CatalogueFile(desk.CataloguePath);
        other.Records[0].LevelColor = "#2F80D6";
        other.Save();

        var author = desk.OpenWindow().Wait(frames: 5);
        Assert.Contains("1 record changed in the catalogue since, and restoring puts the edit over that change.",
            string.Join(" ", Sight.Texts));
        author.Click("Restore").Wait(frames: 20);
        Assert.True(Appends.WaitUntilDone(TimeSpan.FromSeconds(20)));

        // The log has to repeat the warning, because restoring replaces a record that somebody
        // else changed.
        Assert.Contains("Restored 1 record from GameData.jsonl.unsaved, over a change made in the catalogue since: save to keep it.",
            desk.Logged);
    }

    [Fact]
    public void Records_kept_but_already_saved_by_a_window_killed_before_it_cleared_its_file_are_not_offered_nor_its_draft_kept()
    {
        using var desk = new Desk(Sol(), Casa());
        var kept = desk.CataloguePath + UnsavedRecords.Extension;
        desk.OpenWindow().Click("Right +").Click("Left +");
        desk.KillWindow();
        // These bytes hold the edits as unsaved. Putting them back after the save gives the state
        // of a window killed between writing the catalogue and clearing its kept file.
        var beforeTheSave = File.ReadAllBytes(kept);
        desk.OpenWindow().Click("Restore").Wait(frames: 20).Click("Save");
        desk.KillWindow();
        File.WriteAllBytes(kept, beforeTheSave);
        // A half-written draft is left as well; it must be deleted and not taken for the
        // catalogue.
        File.WriteAllText(desk.CataloguePath + ".tmp", "{\"name\":\"1\",");
        var saved = File.ReadAllBytes(desk.CataloguePath);

        desk.OpenWindow().Wait(frames: 5);

        Assert.DoesNotContain(Sight.Visible<Button>(), button => button.Name == "Restore");
        Assert.DoesNotContain(Sight.Texts, text => text.Contains("changed in the catalogue since"));
        // Both added columns are in the catalogue already, 3 + 2 = 5, and nothing counts as
        // changed, so there is nothing to offer.
        Assert.Equal((5, 0), (desk.Levels[0].columnCount, desk.Workshop.ChangedCount));
        // Opening the window and clearing up must not rewrite the catalogue.
        Assert.Equal(saved, File.ReadAllBytes(desk.CataloguePath));
        Assert.False(File.Exists(desk.CataloguePath + ".tmp"));
    }

    [Fact]
    public void A_window_that_cannot_keep_its_edits_beside_the_catalogue_says_so_and_still_saves()
    {
        using var desk = new Desk(Sol());
        // A directory under the kept file's name makes writing that file fail, without touching
        // the catalogue itself.
        Directory.CreateDirectory(desk.CataloguePath + UnsavedRecords.Extension);

        var author = desk.OpenWindow();
        Assert.Contains(Sight.Texts, text => text.StartsWith("Unsaved records cannot be kept beside GameData.jsonl ("));

        author.Click("Understood").Click("Right +").Click("Save");
        Assert.Equal(4, new CatalogueFile(desk.CataloguePath).Records[0].columnCount);
    }

    [Fact]
    public void A_second_window_is_told_at_once_and_neither_save_undoes_the_other()
    {
        using var desk = new Desk(Sol(), Casa());
        var other = new Workshop(desk.Content, desk.Workshop.Data);
        // The value is dropped: the property is read for its effect, before the other workshop
        // starts to keep its edits and before either side saves.
        _ = other.Regular;
        other.KeepEditsOnDisk(_ => { });
        var author = desk.OpenWindow();
        Assert.Contains("GameData.jsonl is open in another window", Sight.Texts);
        author.Click("Understood");

        // The two sides change different records, so both changes can stand. The window's save
        // must keep the other's record 2 on disk and also take it into its own memory.
        other.Regular.Records[1].puzzleName = "OTRO 2";
        other.Save();
        author.Click("Right +").Click("Save");
        Assert.Equal("Save: done.", author.Status);
        var disk = new CatalogueFile(desk.CataloguePath).Records;
        Assert.Equal((4, "OTRO 2"), (disk[0].columnCount, disk[1].puzzleName));
        Assert.Equal("OTRO 2", desk.Levels[1].puzzleName);

        // Both change record 1: the save writes nothing and says so, and the next puts this window's version over.
        var program = new CatalogueFile(desk.CataloguePath);
        program.Records[0].puzzleName = "OTRO 1";
        program.Save();
        // The bytes are taken after the other program's save, so the comparison shows that the
        // refused save wrote nothing.
        var before = File.ReadAllBytes(desk.CataloguePath);
        author.Click("Right +").Click("Save");
        Assert.StartsWith("Not saved: GameData.jsonl was written by another window or program since this one read it, and record 1 "
            + "changed there as well as here.", author.Status);
        Assert.Equal(before, File.ReadAllBytes(desk.CataloguePath));
        // Saving again after the warning counts as consent: the window's record 1 replaces the
        // other one, so OTRO 1 gives way to the empty name, while record 2 stays.
        author.Click("Save");
        disk = new CatalogueFile(desk.CataloguePath).Records;
        Assert.Equal((5, "", "OTRO 2"), (disk[0].columnCount, disk[0].puzzleName, disk[1].puzzleName));
    }

    [Fact]
    public void A_failed_save_keeps_the_window_open_and_a_good_one_lets_it_close()
    {
        using var desk = new Desk(Sol());
        var author = desk.OpenWindow().Click("Right +");
        // A directory where the draft should go makes the save fail before the catalogue is
        // replaced.
        var obstacle = Directory.CreateDirectory(desk.Content.CataloguePath(Catalogue.Regular) + ".tmp");

        Engine.Close();
        author.Click("Save and close");
        Assert.False(Engine.QuitRequested);
        Assert.Contains("1 record changed", Sight.Texts);
        Assert.StartsWith($"{desk.CataloguePath} could not be written: ", author.Status);
        // The author should read the name of the catalogue, not that of a passing draft.
        Assert.DoesNotContain(".tmp", author.Status);

        obstacle.Delete();
        // With the obstacle gone the save succeeds, and closing then needs no question.
        author.Click("Save");
        Engine.Close();
        Assert.True(Engine.QuitRequested);
    }

    [Fact]
    public void A_running_job_is_not_disturbed_by_another_or_by_a_new_range()
    {
        using var desk = new Desk([.. Enumerable.Range(0, 30).Select(_ => Casa())]);
        // The second click comes while the first job is running and must be turned away, not
        // queued.
        var author = desk.OpenWindow().Click("Batch").Click("City set-up").Click("City set-up");
        Assert.Equal("Wait: \"City set-up\" is still running.", author.Status);

        author.Select(30, 30);

        // The range shrinks to one record in the middle of the job, yet 30 lines are logged: the
        // job keeps the records it began with.
        Assert.Equal(30, desk.Logged.Count(line => line.StartsWith("new   :")));
        Assert.Equal([desk.Levels[29]], author.Tools.Editor.puzzles);
    }

    [Fact]
    public void An_impossible_range_selects_nothing()
    {
        using var desk = new Desk(Sol(), Casa());

        // The desk has two records, so a range up to 3 is refused. The actions that follow must
        // then find nothing to work on, not fall back on the earlier selection.
        var author = desk.OpenWindow().Select(2, 3);
        Assert.Equal("The range must run forwards and lie within 1 to 2.", author.Status);

        author.Type("Word lines", "mar").Click("Solve").Finish();
        author.Click("Left +").Click("Next record").Click("Solve again").Finish();
        Assert.Equal(0, desk.Workshop.ChangedCount);
    }

    [Fact]
    public void A_record_of_an_absurd_size_is_neither_drawn_nor_grown_and_fails_validation()
    {
        var huge = Sol();
        (huge.rowCount, huge.columnCount) = (200_000, 200_000);
        // The size is set before the desk is built, so the window meets the record on opening and
        // must not create 40 billion cells for it.
        using var desk = new Desk(huge);

        var author = desk.OpenWindow().Click("Right +");
        Assert.Contains(Sight.Texts, text => text.Contains("200000 rows by 200000 columns, too large to show"));
        Assert.Equal("The board shows at most 9 rows by 10 columns, so the grid grows no larger.", author.Status);

        author.Click("Validate").Click("Run All Tests").Finish();
        Assert.Contains("1=> a grid of 200000 by 200000 does not fit the board", author.Tools.Tester.result);
    }

    [Fact]
    public void A_range_is_judged_when_it_is_entered_or_left_and_not_while_it_is_typed()
    {
        using var desk = new Desk([.. Enumerable.Range(0, 12).Select(_ => Casa())]);
        var author = desk.OpenWindow().Select(10, 12);

        // With From at 10, a range up to 1 would run backwards. It is half of the entry 11, so the
        // old selection must stay and no complaint appear.
        author.Type("To", "1");
        Assert.Equal(desk.Levels[9..12], author.Tools.Editor.puzzles);
        Assert.DoesNotContain("The range must run forwards", author.Status);
        Keyboard.Type("1");
        Keyboard.Press(EditKey.Enter);
        // The second 1 completes 11, and Enter has it judged: records 10 and 11 are the indices 9
        // and 10.
        Assert.Equal(desk.Levels[9..11], author.Wait(frames: 1).Tools.Editor.puzzles);

        author.Type("From", "11");
        // Tab leaves the field, which counts as entering it, so the range becomes 11 to 11.
        Keyboard.Press(EditKey.Tab);
        Assert.Equal([desk.Levels[10]], author.Wait(frames: 1).Tools.Editor.puzzles);
    }

    [Fact]
    public void A_report_on_unsaved_records_can_be_read_in_the_window()
    {
        using var desk = new Desk(Sol());

        var author = desk.OpenWindow().Type("Word lines", "mar").Click("Solve").Finish();
        author.Click("Validate").Click("Run All Tests").Finish();

        // MAR comes from the line just solved and not yet saved, so the checks judge the records
        // in memory.
        Assert.Contains("1=>MAR", Sight.Texts);
        Assert.Equal("2 of the checks failed: see the report.", author.Status);
    }

    [Fact]
    public void The_position_overlay_logs_corners_and_moves_beside_the_shop_button()
    {
        using var desk = new Desk(Sol());
        // "get" logs the corners and "go" starts the move. The 121 frames let it end before the
        // place is compared.
        var author = desk.OpenWindow().Click("Validate").Click("Position overlay").Click("get").Click("go").Wait(frames: 121);

        var overlay = Scene.Find<PositionTester>()!;
        Assert.Equal(overlay.shopButton.WorldPosition - new Vector2(80, 80), overlay.Node.WorldPosition);
        // The corners are written with a decimal point and one decimal.
        Assert.Contains("World Corner 2 : (980.0, 840.0)", desk.Logged);
        Assert.Contains(Sight.Texts, text => text.Contains("p :(820.0, 728.0)"));
    }
}
