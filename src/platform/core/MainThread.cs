using System.Collections.Concurrent;

namespace LetrasViajeras.Platform;

/// <summary>Brings the results of background work back to the frame loop.</summary>
public static class MainThread
{
    // A new queue for each run, so that work left over from an earlier run never reaches this one.
    static ConcurrentQueue<Action> queue = new();

    static MainThread() => PerRun.Track(typeof(MainThread), () => queue = new());

    /// <summary>Calls <paramref name="next"/> at the start of the first frame after the task has ended, however it ended.</summary>
    public static void ThenOnMainThread<TTask>(this TTask task, Action<TTask> next) where TTask : Task
    {
        var thisRun = queue;
        task.ContinueWith(_ => thisRun.Enqueue(() => next(task)), TaskContinuationOptions.ExecuteSynchronously);
    }

    internal static void Drain()
    {
        for (var left = queue.Count; left > 0 && queue.TryDequeue(out var action); left--)
            Engine.Guard(action, static action => action());
    }
}
