namespace LetrasViajeras.Platform;

/// <summary>
/// Chooses when the young objects are collected. Left to itself the collector runs when they fill their budget, in whatever
/// frame that happens to be, and finds alive whatever is being built at that moment: a drawing half parsed makes a pause of
/// ten milliseconds, and a pause in a frame that repaints the whole window makes it late. So the window's loop collects
/// between two frames, in the time it would sleep, once the young objects are half way to their budget, unless a drawing is
/// being parsed; and a drawing is begun only with room for its parse, which it makes where it is, at once, when there is
/// not. Collected there, the young objects hold nothing half built, and the pause is one or two milliseconds.
/// </summary>
/// <remarks>Its state is the process's collector, and outlives a run.</remarks>
public static class YoungObjects
{
    // Time enough between two frames for a young collection, which takes one to eight milliseconds.
    static readonly TimeSpan Spare = TimeSpan.FromMilliseconds(8);

    static readonly long Budget = AppContext.GetData("System.GC.Gen0MaxBudget") is { } budget
        ? Convert.ToInt64(budget, System.Globalization.CultureInfo.InvariantCulture) : 8 << 20;

    // Held by a drawing while it parses, and by whoever collects.
    static readonly Lock Gate = new();

    // The last young collection known and what had been allocated at it; what had been allocated when it was last looked at.
    static (int Count, long Allocated) last, heard;
    static long lookedAt;
    static readonly Lock Told = new();

    static YoungObjects() => Listener.Listen();

    /// <summary>How many young collections it has made, in the loop or for a drawing.</summary>
    public static int Collections { get; private set; }

    /// <summary>Between two frames, with <paramref name="spare"/> left before the next: collects there when it is time. It never
    /// waits for a drawing.</summary>
    public static void BetweenFrames(TimeSpan spare)
    {
        if (spare < Spare || !Gate.TryEnter())
            return;
        try
        {
            CollectBeyond(Budget / 2);
        }
        finally
        {
            Gate.Exit();
        }
    }

    /// <summary>
    /// Holds the young objects for a parse of <paramref name="bytes"/>, one at a time, until the scope ends: collects them
    /// first if those bytes would fill their budget, and keeps the window's loop from collecting on top of the parse.
    /// </summary>
    internal static Lock.Scope Room(long bytes)
    {
        var scope = Gate.EnterScope();
        CollectBeyond(Budget - bytes);
        return scope;
    }

    /// <summary>Whether more than <paramref name="allocated"/> bytes were allocated since the last young collection.</summary>
    internal static bool IsBeyond(long allocated)
    {
        lock (Gate)
            return Beyond(allocated);
    }

    // Called under the gate.
    static void CollectBeyond(long allocated)
    {
        if (!Beyond(allocated))
            return;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        Collections++;
        last = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
    }

    // Called under the gate. A collection that nobody here asked for is counted from the moment the listener heard of it, or,
    // before it has, from the last look: too much rather than too little, so that a parse never runs into one.
    static bool Beyond(long allocated)
    {
        var (count, now) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
        if (count != last.Count)
        {
            lock (Told)
                last = heard.Count == count ? heard : (count, lookedAt);
        }
        lookedAt = now;
        return now - last.Allocated > allocated;
    }

    /// <summary>An object that dies young, and whose end, at each young collection, notes what had been allocated.</summary>
    sealed class Listener
    {
        public static void Listen() => _ = new Listener();

        ~Listener()
        {
            if (Environment.HasShutdownStarted)
                return;
            lock (Told)
                heard = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
            Listen();
        }
    }
}
