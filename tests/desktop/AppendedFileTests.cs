using LetrasViajeras.Desktop;
using LetrasViajeras.Services;

namespace LetrasViajeras.Tests;

/// <summary>The log and the events are written behind the frame, and are all on disk, in order, once the game has quit.</summary>
public sealed class AppendedFileTests
{
    // Enough that the writer is still at work when the game quits.
    const int Lines = 3000;

    [Fact]
    public void Every_log_line_is_in_the_file_in_order_once_the_log_is_closed()
    {
        using var box = new Sandbox().Boot();
        using (new LogFile(box.Folder))
        {
            for (var i = 0; i < Lines; i++)
                Log.Info($"line {i}");
        }

        Assert.Equal([.. Enumerable.Range(0, Lines).Select(i => $"line {i}")],
            File.ReadLines(box.PathOf("game.log")).Select(line => line[(line.IndexOf(" INF ") + 5)..]).Where(line => line.StartsWith("line ")));
    }

    /// <summary>The log is no part of the save: a disk too full for it loses its lines, and the quit goes on to its own word.</summary>
    [Fact]
    public void A_log_that_the_disk_has_no_room_for_is_closed_without_a_failure()
    {
        using var box = new Sandbox().Boot();
        File.CreateSymbolicLink(box.PathOf("game.log"), "/dev/full");

        var log = new LogFile(box.Folder);
        Log.Info("a line with nowhere to go");
        log.Dispose();
    }

    [Fact]
    public void Every_event_is_in_the_file_in_order_once_the_game_has_quit()
    {
        using var box = new Sandbox().Boot();
        for (var i = 0; i < Lines; i++)
            EventFile.Append("analytics", $"event{i}");
        box.Quit();

        Assert.Equal([.. Enumerable.Range(0, Lines).Select(i => $"\"name\":\"event{i}\"")],
            File.ReadLines(box.PathOf(EventFile.FileName)).Select(line => line[1..(line.IndexOf(",\"source\""))]));
    }
}
