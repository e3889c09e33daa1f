namespace LetrasViajeras.Platform;

/// <summary>
/// Chooses when the young objects are collected. Left to itself the collector runs when they fill their budget, in whatever
/// frame that happens to be, and finds alive whatever is being built at that moment: a drawing half parsed makes a pause of
/// ten milliseconds, and a pause in a frame that repaints the whole window makes it late. So a short frame collects early,
/// once the young objects are half way to their budget, and a drawing is not begun where it would not fit.
/// </summary>
public static class YoungObjects
{
    // A frame done in this time has room for a young collection, which takes one to five milliseconds.
    static readonly TimeSpan Quiet = TimeSpan.FromMilliseconds(6);

    static readonly long Budget = AppContext.GetData("System.GC.Gen0MaxBudget") is { } budget
        ? Convert.ToInt64(budget, System.Globalization.CultureInfo.InvariantCulture) : 8 << 20;

    static readonly Lock Gate = new();
    static (int Count, long Allocated) last;

    /// <summary>Ends a frame of the length given: a short one collects the young objects once they are half way there.</summary>
    public static void AfterFrame(TimeSpan frame)
    {
        if (frame < Quiet)
            CollectBeyond(Budget / 2);
    }

    /// <summary>Collects the young objects first if <paramref name="bytes"/> more would fill their budget.</summary>
    internal static void MakeRoom(long bytes) => CollectBeyond(Budget - bytes);

    static void CollectBeyond(long allocated)
    {
        lock (Gate)
        {
            var (count, now) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
            if (count != last.Count)
                last = (count, now);
            else if (now - last.Allocated > allocated)
            {
                GC.Collect(0, GCCollectionMode.Forced, blocking: true);
                last = (GC.CollectionCount(0), now);
            }
        }
    }
}
