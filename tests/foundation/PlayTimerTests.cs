/*
 * Tests the counter of played seconds by moving the sandbox's frames by hand and comparing the
 * count with the saved entry. StartTimer takes up the saved seconds, and each frame then adds at
 * most one. The count is saved when it reaches a multiple of five, and also on pausing, stopping
 * and resetting. Saved reads the preferences in memory, while OnDisk reads the file, which is
 * written later.
 */
using System.Text.Json.Nodes;
using Pelka.PelkaLibs.AntiCheat.Core;
using Pelka.PelkaLibs.Utils;

namespace LetrasViajeras.Tests;

public sealed class PlayTimerTests : IDisposable
{
    readonly Sandbox box = new Sandbox().Boot();

    public void Dispose() => box.Dispose();

    /// <summary>
    /// Looked up on each use, so a test that quits and boots again does not hold on to the earlier
    /// timer.
    /// </summary>
    PelkaTimer Timer => PelkaTimer.Instance;

    /// <summary>
    /// Gives -1 when there is no entry, which tells "not saved" apart from a saved zero.
    /// </summary>
    int Saved => PreferenceExtensions.GetFromPreferences<PelkaTimer.TimerSafeInt>(PelkaTimer.TIMER_SAVE_KEY, -1);

    /// <summary>What the file on disk holds.</summary>
    int? OnDisk => File.Exists(box.PathOf(Preferences.FileName))
        && JsonNode.Parse(File.ReadAllText(box.PathOf(Preferences.FileName)))!["strings"]![PelkaTimer.TIMER_SAVE_KEY.Serialize()]
            is { } entry
            ? entry.GetValue<string>().Deserialize<PelkaTimer.TimerSafeInt>()
            : null;

    [Fact]
    public void A_new_player_counts_from_zero_and_a_returning_one_from_the_saved_seconds()
    {
        Timer.StartTimer();
        box.Wait(2.5f);
        Assert.Equal(2, (int)Timer.SecondsPast);

        box.Quit();
        new PelkaTimer.TimerSafeInt(3600).SetToPreferences(PelkaTimer.TIMER_SAVE_KEY);
        // The entry has to be in the file before the next boot, which starts from there.
        Preferences.Flush();
        box.Boot();
        Timer.StartTimer();
        box.Wait(1.1f);

        Assert.Equal(3601, (int)Timer.SecondsPast);
    }

    [Fact]
    public void A_long_frame_is_counted_one_second_a_frame()
    {
        Timer.StartTimer();
        // The frame of 3.5 seconds adds 1 and leaves 2.5; the next two short frames add one each,
        // leaving 0.52. After the third the rest is 0.53, so 0.4 more is not enough for a second
        // and a further 0.1 is.
        box.FrameSeconds = 3.5f;
        box.Step();
        box.FrameSeconds = 0.01f;
        var counts = new List<int> { Timer.SecondsPast };
        for (var i = 0; i < 3; i++)
        {
            box.Step();
            counts.Add(Timer.SecondsPast);
        }

        Assert.Equal([1, 2, 3, 3], counts);
        box.Wait(0.4f);
        Assert.Equal(3, (int)Timer.SecondsPast);
        box.Wait(0.1f);
        Assert.Equal(4, (int)Timer.SecondsPast);
    }

    [Fact]
    public void Every_fifth_second_is_saved_and_reaches_the_disk()
    {
        // Starting at 54, the first step reaches 55 and saves it; the saved number then stays at
        // 55 until the count is 60.
        new PelkaTimer.TimerSafeInt(54).SetToPreferences(PelkaTimer.TIMER_SAVE_KEY);
        Timer.StartTimer();
        box.FrameSeconds = 1;
        var seen = new List<(int Counted, int Saved)>();
        for (var i = 0; i < 11; i++)
        {
            box.Step();
            seen.Add((Timer.SecondsPast, Saved));
        }

        Assert.Equal([(55, 55), (59, 55), (60, 60), (64, 60), (65, 65)], [seen[0], seen[4], seen[5], seen[9], seen[10]]);
        // The file is written behind the frame, so the test waits up to five seconds for it.
        Assert.True(SpinWait.SpinUntil(() => Preferences.IsSaved, 5000));
        Assert.Equal(65, OnDisk);
    }

    [Fact]
    public void Nothing_is_counted_before_the_start_nor_while_paused()
    {
        var timer = Timer;
        box.Wait(2);
        Assert.Equal(0, (int)timer.SecondsPast);

        Timer.StartTimer();
        box.Wait(0.6f);
        // The 0.6 seconds from before the pause are kept: with the 0.5 after it they make one
        // second, and the 5 between do not count.
        Engine.Pause();
        box.Wait(5);
        Engine.Resume();
        box.Wait(0.5f);
        Assert.Equal(1, (int)Timer.SecondsPast);

        Timer.IsPaused = true;
        // 1 is no multiple of five, so it was the pause that saved it.
        Assert.Equal(1, Saved);
        box.Wait(3);
        Timer.IsPaused = false;
        box.FrameSeconds = 1;
        // The first frame after the timer's own pause adds nothing, though it lasts a full second;
        // counting goes on with the next.
        box.Step();
        Assert.Equal(1, (int)Timer.SecondsPast);
        box.Step();
        Assert.Equal(2, (int)Timer.SecondsPast);
    }

    [Fact]
    public void A_damaged_saved_entry_is_logged_and_counting_starts_from_zero()
    {
        Preferences.SetString(PelkaTimer.TIMER_SAVE_KEY.Serialize(), "bm90IGEgc2F2ZQ==");

        Timer.StartTimer();
        box.Wait(1.1f);

        Assert.Equal(1, (int)Timer.SecondsPast);
        Assert.Contains(box.LogEntries, entry => entry.Level == LogLevel.Error && entry.Message.Contains(PelkaTimer.TIMER_SAVE_KEY));
        // The damaged text is kept under a separate key, because the timer's next save overwrites
        // the entry itself.
        Assert.Equal("bm90IGEgc2F2ZQ==", Preferences.GetString(PreferenceExtensions.DamagedKey(PelkaTimer.TIMER_SAVE_KEY)));
    }

    [Fact]
    public void Stopping_saves_and_resetting_counts_again_from_zero()
    {
        Timer.StartTimer();
        box.Wait(3.2f);
        // 3 is no multiple of five, so the saved 3 can only come from stopping.
        Timer.StopTimer();
        box.Wait(2);
        Assert.Equal((3, 3), ((int)Timer.SecondsPast, Saved));

        Timer.ResetTimer();
        // Saved would be -1 without an entry, so the 0 shows that resetting writes one.
        Assert.Equal((0, 0), ((int)Timer.SecondsPast, Saved));
    }
}
