using System.Collections.Concurrent;

namespace LetrasViajeras.Platform;

/// <summary>
/// Adds to the files that grow as the game plays (the log, the events) on a thread of its own, in the order asked, so that
/// the frame never waits for the disk. The quit waits for what was asked before it, within its bound.
/// </summary>
public static class Appends
{
    static readonly BlockingCollection<Action> Queue = [];
    static readonly Lazy<Thread> Writer = new(() =>
    {
        var thread = new Thread(Run) { IsBackground = true, Name = "appends writer", Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return thread;
    });
    static long asked;
    static long done;

    /// <summary>Whether everything asked so far has been done.</summary>
    public static bool IsIdle => Interlocked.Read(ref done) == Interlocked.Read(ref asked);

    /// <summary>Runs <paramref name="write"/> on the writer's thread, after everything asked before it. Returns at once.</summary>
    /// <remarks>It must catch its own failures: the writer goes on to the next whatever happens.</remarks>
    public static void Later(Action write)
    {
        _ = Writer.Value;
        Interlocked.Increment(ref asked);
        Queue.Add(write);
    }

    /// <summary>Waits until everything asked so far is done, or the time is up; says which.</summary>
    public static bool WaitUntilDone(TimeSpan most) => SpinWait.SpinUntil(() => IsIdle, most);

    static void Run()
    {
        foreach (var write in Queue.GetConsumingEnumerable())
        {
            try
            {
                write();
            }
            catch (Exception error)
            {
                Console.Error.WriteLine($"letras-viajeras: a file could not be added to: {error.Message}");
            }
            finally
            {
                Interlocked.Increment(ref done);
            }
        }
    }
}
