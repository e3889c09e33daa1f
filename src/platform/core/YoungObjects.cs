namespace LetrasViajeras.Platform;

/// <summary>
/// Chooses when the young objects are collected. Left to itself the collector runs when they fill their budget, in whatever
/// frame that happens to be, and finds alive whatever is being built at that moment: a drawing half parsed makes a pause of
/// ten milliseconds, and a pause in a frame that repaints the whole window makes it late. So the window's loop collects
/// between two frames, in the time it would sleep, once the young objects are half way to their budget; and a drawing is not
/// begun where it would not fit, but asks the loop for room first.
/// </summary>
public static class YoungObjects
{
    // Time enough between two frames for a young collection, which takes one to eight milliseconds.
    static readonly TimeSpan Spare = TimeSpan.FromMilliseconds(8);

    // How long a drawing waits for the loop to make room before it collects where it is.
    static readonly TimeSpan RoomWait = TimeSpan.FromMilliseconds(100);

    static readonly long Budget = AppContext.GetData("System.GC.Gen0MaxBudget") is { } budget
        ? Convert.ToInt64(budget, System.Globalization.CultureInfo.InvariantCulture) : 8 << 20;

    static readonly Lock Gate = new();
    static (int Count, long Allocated) last;
    static volatile bool loopRuns, roomWanted;

    /// <summary>Between two frames, with <paramref name="spare"/> left before the next: collects there when it is time.</summary>
    public static void BetweenFrames(TimeSpan spare)
    {
        loopRuns = true;
        if (spare < Spare)
            return;
        if (roomWanted)
            CollectBeyond(0);
        else
            CollectBeyond(Budget / 2);
        roomWanted = false;
    }

    /// <summary>Has the young objects collected first if <paramref name="bytes"/> more would fill their budget.</summary>
    internal static void MakeRoom(long bytes)
    {
        if (!IsBeyond(Budget - bytes))
            return;
        if (loopRuns)
        {
            var count = GC.CollectionCount(0);
            roomWanted = true;
            for (var waited = System.Diagnostics.Stopwatch.StartNew(); GC.CollectionCount(0) == count && waited.Elapsed < RoomWait;)
                Thread.Sleep(1);
        }
        CollectBeyond(Budget - bytes);
    }

    static bool IsBeyond(long allocated)
    {
        lock (Gate)
            return Beyond(allocated);
    }

    static void CollectBeyond(long allocated)
    {
        lock (Gate)
        {
            if (!Beyond(allocated))
                return;
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            last = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        }
    }

    // Whether more than so many bytes were allocated since the last young collection. Called under the gate.
    static bool Beyond(long allocated)
    {
        var (count, now) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        if (count != last.Count)
            last = (count, now);
        return now - last.Allocated > allocated;
    }
}
