using LetrasViajeras.Tools;
using static LetrasViajeras.Tests.Desk;

namespace LetrasViajeras.Tests;

public class ToolsSceneTests
{
    [Theory]
    [InlineData("Save and close", true, 4, false)]
    [InlineData("Close without saving", true, 3, false)]
    [InlineData("Keep working", false, 3, true)]
    public void Closing_with_unsaved_changes_asks_first(string choice, bool closes, int columnsOnDisk, bool kept)
    {
        using var desk = new Desk(Sol());
        var author = desk.OpenWindow().Click("Right +");

        Engine.Close();
        Assert.False(Engine.QuitRequested);
        author.Click(choice);

        Assert.Equal(closes, Engine.QuitRequested);
        Assert.Equal(columnsOnDisk, new CatalogueFile(desk.Content.CataloguePath(Catalogue.Regular)).Records[0].columnCount);
        desk.EndWindow();
        Assert.Equal(kept, File.Exists(desk.Content.CataloguePath(Catalogue.Regular) + UnsavedRecords.Extension));
    }

    [Theory]
    [InlineData("Restore", 5, 1, false)]
    [InlineData("Discard them", 3, 0, false)]
    [InlineData("Decide later", 3, 0, true)]
    public void A_window_ended_without_asking_keeps_the_unsaved_records_for_the_next_to_offer(
        string choice, int columns, int changed, bool stillKept)
    {
        using var desk = new Desk(Sol(), Casa());
        var kept = desk.Content.CataloguePath(Catalogue.Regular) + UnsavedRecords.Extension;
        desk.OpenWindow().Click("Right +").Click("Right +");
        desk.EndWindow();
        Assert.Contains($"The window ended with 1 record unsaved: they are kept in {kept}, and the next window offers them.", desk.Logged);
        Assert.Equal(3, desk.Levels[0].columnCount);

        var author = desk.OpenWindow();
        Assert.Contains("GameData.jsonl.unsaved keeps 1 record of GameData.jsonl.", string.Join(" ", Sight.Texts));
        author.Click(choice).Wait(frames: 20);

        Assert.Equal((columns, changed), (desk.Levels[0].columnCount, desk.Workshop.ChangedCount));
        Assert.Equal(stillKept, File.Exists(kept));
        Assert.Equal(changed == 1 ? "1 record changed" : "", Sight.Texts.FirstOrDefault(text => text.EndsWith("changed")) ?? "");
    }

    [Fact]
    public void A_failed_save_keeps_the_window_open_and_a_good_one_lets_it_close()
    {
        using var desk = new Desk(Sol());
        var author = desk.OpenWindow().Click("Right +");
        var obstacle = Directory.CreateDirectory(desk.Content.CataloguePath(Catalogue.Regular) + ".tmp");

        Engine.Close();
        author.Click("Save and close");
        Assert.False(Engine.QuitRequested);
        Assert.Contains("1 record changed", Sight.Texts);

        obstacle.Delete();
        author.Click("Save");
        Engine.Close();
        Assert.True(Engine.QuitRequested);
    }

    [Fact]
    public void A_running_job_is_not_disturbed_by_another_or_by_a_new_range()
    {
        using var desk = new Desk([.. Enumerable.Range(0, 30).Select(_ => Casa())]);
        var author = desk.OpenWindow().Click("Batch").Click("City set-up").Click("City set-up");
        Assert.Equal("Wait: \"City set-up\" is still running.", author.Status);

        author.Select(30, 30);

        Assert.Equal(30, desk.Logged.Count(line => line.StartsWith("new   :")));
        Assert.Equal([desk.Levels[29]], author.Tools.Editor.puzzles);
    }

    [Fact]
    public void An_impossible_range_selects_nothing()
    {
        using var desk = new Desk(Sol(), Casa());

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
        using var desk = new Desk(huge);

        var author = desk.OpenWindow().Click("Right +");
        Assert.Contains(Sight.Texts, text => text.Contains("200000 rows by 200000 columns, too large to show"));
        Assert.Equal("A grid has at most 100 rows and 100 columns.", author.Status);

        author.Click("Validate").Click("Run All Tests").Finish();
        Assert.Contains("1=> a grid of 200000 by 200000 does not fit the board", author.Tools.Tester.result);
    }

    [Fact]
    public void A_range_is_judged_when_it_is_entered_or_left_and_not_while_it_is_typed()
    {
        using var desk = new Desk([.. Enumerable.Range(0, 12).Select(_ => Casa())]);
        var author = desk.OpenWindow().Select(10, 12);

        author.Type("To", "1");
        Assert.Equal(desk.Levels[9..12], author.Tools.Editor.puzzles);
        Assert.DoesNotContain("The range must run forwards", author.Status);
        Keyboard.Type("1");
        Keyboard.Press(EditKey.Enter);
        Assert.Equal(desk.Levels[9..11], author.Wait(frames: 1).Tools.Editor.puzzles);

        author.Type("From", "11");
        Keyboard.Press(EditKey.Tab);
        Assert.Equal([desk.Levels[10]], author.Wait(frames: 1).Tools.Editor.puzzles);
    }

    [Fact]
    public void A_report_on_unsaved_records_can_be_read_in_the_window()
    {
        using var desk = new Desk(Sol());

        var author = desk.OpenWindow().Type("Word lines", "mar").Click("Solve").Finish();
        author.Click("Validate").Click("Run All Tests").Finish();

        Assert.Contains("1=>MAR", Sight.Texts);
        Assert.Equal("2 of the checks failed: see the report.", author.Status);
    }

    [Fact]
    public void The_position_overlay_logs_corners_and_moves_beside_the_shop_button()
    {
        using var desk = new Desk(Sol());
        var author = desk.OpenWindow().Click("Validate").Click("Position overlay").Click("get").Click("go").Wait(frames: 121);

        var overlay = Scene.Find<PositionTester>()!;
        Assert.Equal(overlay.shopButton.WorldPosition - new Vector2(80, 80), overlay.Node.WorldPosition);
        Assert.Contains("World Corner 2 : (980.0, 840.0)", desk.Logged);
        Assert.Contains(Sight.Texts, text => text.Contains("p :(820.0, 728.0)"));
    }
}
