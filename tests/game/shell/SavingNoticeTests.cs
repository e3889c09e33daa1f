/*
 * Plays a simulated game whose save folder refuses or stalls its writes, and checks what the
 * notice shows and which coins a later start reads back. Faults come through the static hook
 * Files.Refusal: an exception it returns becomes the write's failure, and null lets the write go
 * on. Writes run in the background, so the tests wait for their outcome before they look at the
 * notice or at Preferences. The last test cuts the files themselves instead of using the hook.
 */
namespace LetrasViajeras.Tests;

/// <summary>A disk that refuses the save, full or made read-only while the game runs, or that does not answer.</summary>
public class SavingNoticeTests
{
    /// <summary>
    /// Holds every write of the folder until it is let go, as a disk that does not answer does, and counts the writes
    /// that the frame's own thread made, which would hold the frame as long.
    /// </summary>
    sealed class HangingDisk : IDisposable
    {
        readonly ManualResetEventSlim answers = new();
        /// <summary>
        /// Taken when the disk is built, so it must be built on the thread that steps the game.
        /// </summary>
        readonly int frameThread = Environment.CurrentManagedThreadId;
        int onTheFrame;

        public HangingDisk() => Files.Refusal = _ =>
        {
            // The frame's thread is counted and let through, because it is also the one that calls
            // Answer: blocking it here would hang the test.
            if (Environment.CurrentManagedThreadId == frameThread)
                Interlocked.Increment(ref onTheFrame);
            else
                answers.Wait();
            return null;
        };

        public int WritesOnTheFrame => onTheFrame;

        public void Answer() => answers.Set();

        public void Dispose()
        {
            // Writers still blocked are let go even if the test ended before it called Answer.
            answers.Set();
            Files.Refusal = null;
        }
    }

    static Exception Refusal(bool readOnly, string path) => readOnly
        ? new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
        : new IOException("No space left on device", 28);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_the_save_cannot_be_written_the_player_is_told_and_saving_resumes_by_itself(bool readOnly)
    {
        using var game = Player.AtLevel(5).WithCoins(100).Play();
        var notice = Scene.Find<SavingNotice>()!;
        Assert.Equal(0, notice.Card.Scale);

        Files.Refusal = path => Refusal(readOnly, path);
        ShopController.SaveCredit(50);
        // The wait ends on IsShown alone; the three seconds after it let the card reach its full
        // scale.
        game.Box.WaitForBackground(() => notice.IsShown);
        game.Wait(3);
        Assert.True(notice.Card.IsVisible && notice.Card.Scale == 1 && Preferences.Failure is not null);
        Assert.Contains(Texts.Get("save_failed"), notice.Card.Descendants().OfType<Label>().Select(label => label.Text));

        Files.Refusal = null;
        // Nothing asks for a save after the hook is cleared, so the 150 coins read later (100 +
        // 50) come from the game's own retry.
        game.Box.WaitForBackground(() => Preferences.IsSaved && !notice.IsShown);
        game.Wait(1);
        Assert.Equal(0, notice.Card.Scale);
        Assert.Equal(150, game.Restart().Coins);
    }

    [Fact]
    public void A_quit_while_the_save_cannot_be_written_says_so_and_keeps_the_last_save()
    {
        using var game = Player.AtLevel(5).WithCoins(100).Play();
        Files.Refusal = path => Refusal(false, path);
        ShopController.SaveCredit(50);
        game.Quit();

        Assert.Equal("No space left on device", Preferences.Failure);
        // The refused credit of 50 is lost: the next start reads the 100 coins of the last good
        // save and clears Failure.
        Assert.Equal(100, game.Launch().Coins);
        Assert.Null(Preferences.Failure);
    }

    [Fact]
    public void A_disk_that_does_not_answer_is_told_until_the_newest_state_lands_and_no_frame_or_pause_waits_for_it()
    {
        using var game = Player.AtLevel(5).WithCoins(100).Play();
        var notice = Scene.Find<SavingNotice>()!;
        using var disk = new HangingDisk();

        ShopController.SaveCredit(50);
        game.Box.WaitForBackground(() => notice.IsShown);
        // Both calls run on this thread while the first write still hangs; if either waited for
        // the disk, Answer below would never be reached.
        Engine.Pause();
        Engine.Resume();
        ShopController.SaveCredit(20);
        game.Wait(1);
        Assert.Equal(("save_failed", false), (notice.Says, Preferences.IsSaved));
        Assert.DoesNotContain(game.Box.LogLines, line => line.StartsWith("The preferences are not on disk"));

        disk.Answer();
        game.Box.WaitForBackground(() => Preferences.IsSaved && !notice.IsShown);
        Assert.Equal(0, disk.WritesOnTheFrame);
        Assert.Equal(170, game.Restart().Coins);
    }

    [Fact]
    public void A_quit_while_the_disk_does_not_answer_says_so_and_the_late_answer_lands_nothing_after_it()
    {
        using var game = Player.AtLevel(5).WithCoins(100).Play();
        using var disk = new HangingDisk();
        ShopController.SaveCredit(50);
        game.Quit();
        Assert.Equal((0, "the disk does not answer"), (disk.WritesOnTheFrame, Preferences.Failure));

        // Whatever runs next owns the folder: the write left behind gives up its file once the disk answers.
        disk.Answer();
        // The late write ends on its own thread in real time, and the vanished .tmp file is the
        // sign that it is over. Only then do 100 coins show that it replaced nothing.
        Assert.True(SpinWait.SpinUntil(() => !File.Exists(game.Box.PathOf($"{Preferences.FileName}.tmp")), TimeSpan.FromSeconds(20)));
        Assert.Equal(100, game.Launch().Coins);
        Assert.Null(Preferences.Failure);
    }

    [Fact]
    public void A_save_whose_two_copies_were_cut_keeps_what_could_be_read_and_says_so_for_a_while()
    {
        using var game = Player.AtLevel(32).WithCoins(249).Launch();
        var progress = (game.Highest, game.Coins);
        game.Quit();
        var saved = File.ReadAllText(game.Box.PathOf(Preferences.FileName));
        // Cutting from the last "check" key leaves JSON without its end, and both copies get the
        // same cut so that neither can stand in for the other.
        var cut = saved[..saved.LastIndexOf("\"check\"", StringComparison.Ordinal)];
        File.WriteAllText(game.Box.PathOf(Preferences.FileName), cut);
        File.WriteAllText(game.Box.PathOf(Preferences.BackupName), cut);

        game.Launch();
        var notice = Scene.Find<SavingNotice>()!;
        Assert.Equal((progress, "save_damaged"), ((game.Highest, game.Coins), notice.Says));
        Assert.Contains(Texts.Get("save_damaged"), notice.Card.Descendants().OfType<Label>().Select(label => label.Text));
        Assert.True(File.Exists(game.Box.PathOf($"{Preferences.FileName}.damaged-1")) && File.Exists(game.Box.PathOf($"{Preferences.BackupName}.damaged-1")));

        game.Wait(10);
        Assert.False(notice.IsShown);
        Assert.Equal(progress, (game.Restart().Highest, game.Coins));
    }
}
