using System.Diagnostics;

namespace LetrasViajeras.Platform;

/// <summary>
/// Writes the newest state of one file on a thread of its own, so that the frame never waits for the disk. States are
/// written in the order they were handed over; one that is overtaken before its turn is skipped. A failed write is logged
/// and tried again until a newer state or the next attempt succeeds.
/// </summary>
sealed class SaveWriter : IDisposable
{
    // Between the starts of two writes, so that a value changed in every frame costs a few writes a second.
    static readonly TimeSpan Spacing = TimeSpan.FromSeconds(0.1);
    static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(1);

    readonly Func<object, byte[]> encode;
    readonly Action<byte[], bool> write;
    readonly string what;
    readonly Thread thread;
    readonly AutoResetEvent handedOver = new(false);
    readonly AutoResetEvent written = new(false);
    Handed? pending;
    int failures;
    long handed;
    long done;
    volatile bool hurry;
    volatile bool closing;
    volatile string? failure;

    /// <param name="encode">Turns a state into the file's bytes; runs on the writer's thread.</param>
    /// <param name="write">Puts the bytes on disk, whole, or throws; told whether the file it replaces must be kept.</param>
    public SaveWriter(string what, Func<object, byte[]> encode, Action<byte[], bool> write)
    {
        this.what = what;
        this.encode = encode;
        this.write = write;
        thread = new(Run) { IsBackground = true, Name = $"{what} writer", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    /// <summary>Why the last write failed, until one succeeds; null while writing works.</summary>
    public string? Failure => failure;

    /// <summary>Whether every state handed over so far is on disk.</summary>
    public bool IsIdle => Interlocked.Read(ref done) == Interlocked.Read(ref handed);

    /// <summary>Hands over a state that nothing will change any more. Returns at once.</summary>
    /// <param name="keepReplaced">Whether the file that this state replaces on disk must be kept as the backup.</param>
    public void Write(object state, bool keepReplaced = true)
    {
        var number = Interlocked.Increment(ref handed);
        // A state that overtakes one not yet written replaces the file that one would have, and so keeps it only if both do.
        for (var waiting = Volatile.Read(ref pending); ;)
        {
            var next = new Handed(number, state, keepReplaced && (waiting?.KeepReplaced ?? true));
            var found = Interlocked.CompareExchange(ref pending, next, waiting);
            if (found == waiting)
                break;
            waiting = found;
        }
        handedOver.Set();
    }

    /// <summary>Waits until what was handed over is on disk, or the time is up; says which.</summary>
    public bool WaitUntilWritten(TimeSpan most)
    {
        var began = Stopwatch.GetTimestamp();
        hurry = true;
        handedOver.Set();
        // A disk that refuses, as a full one does, is not waited for as one that is slow to answer.
        var failedBefore = Volatile.Read(ref failures);
        while (!IsIdle && Stopwatch.GetElapsedTime(began) < most && Volatile.Read(ref failures) - failedBefore < 2)
            written.WaitOne(10);
        hurry = false;
        return IsIdle;
    }

    public void Dispose()
    {
        closing = true;
        handedOver.Set();
        // A disk that hangs must not hold the program's exit: the thread is left to the process.
        if (thread.Join(TimeSpan.FromSeconds(5)))
        {
            handedOver.Dispose();
            written.Dispose();
        }
    }

    void Run()
    {
        var lastStart = 0L;
        Handed? retry = null;
        while (true)
        {
            if (Volatile.Read(ref pending) is null && retry is null)
            {
                if (closing)
                    return;
                handedOver.WaitOne();
                continue;
            }
            // A burst of changes settles into one write, unless somebody is waiting for it.
            while (!hurry && !closing && Stopwatch.GetElapsedTime(lastStart) is var since && since < Spacing)
                handedOver.WaitOne(Spacing - since);

            // The newest state wins; one that failed is tried again only while nothing newer has come.
            if ((Interlocked.Exchange(ref pending, null) ?? retry) is not { } next)
                continue;
            lastStart = Stopwatch.GetTimestamp();
            retry = Attempt(next) ? null : next;
            if (retry is null)
                continue;
            if (closing)
                return;
            for (var failed = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(failed) is var since && since < RetryAfter;)
            {
                handedOver.WaitOne(hurry ? Spacing : RetryAfter - since);
                if (hurry || closing)
                    break;
            }
        }
    }

    bool Attempt(Handed next)
    {
        try
        {
            write(encode(next.State), next.KeepReplaced);
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            Log.Error($"The {what} could not be saved: {error.Message}");
            failure = error.Message;
            Interlocked.Increment(ref failures);
            written.Set();
            return false;
        }
        Interlocked.Exchange(ref done, next.Number);
        failure = null;
        written.Set();
        return true;
    }

    sealed record Handed(long Number, object State, bool KeepReplaced);
}
