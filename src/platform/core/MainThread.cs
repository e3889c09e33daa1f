using System.Collections.Concurrent;

namespace LetrasViajeras.Platform;

/// <summary>Brings the results of background work back to the frame loop.</summary>
public static class MainThread
{
    // A chain of answers that are all ready runs in one frame, but an endless one cannot hold the frame up.
    const int MostInOneFrame = 64;
    static readonly TimeSpan LongestInOneFrame = TimeSpan.FromMilliseconds(4);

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
        var began = System.Diagnostics.Stopwatch.GetTimestamp();
        for (var i = 0; i < MostInOneFrame && queue.TryDequeue(out var action); i++)
        {
            Engine.Guard(action, static action => action());

            // Answers that all arrive at once, as the services' do after the splash, are spread over a few frames.
            if (System.Diagnostics.Stopwatch.GetElapsedTime(began) > LongestInOneFrame)
                break;
        }
    }
}
