using System.Diagnostics;

namespace LetrasViajeras.Platform;

/// <summary>
/// Writes the newest state of one file on a thread of its own, so that the frame never waits for the disk. States are
/// written in the order they were handed over; one that is overtaken before its turn is skipped. A failed write is logged
/// and tried again until a newer state or the next attempt succeeds. A write that does not return counts as failing once
/// it has taken a few seconds, as one the disk refused does.
/// </summary>
sealed class SaveWriter : IDisposable
{
    /// <summary>The reason given for a write that has not come back.</summary>
    public const string NoAnswer = "the disk does not answer";

    // Between the starts of two writes, so that a value changed in every frame costs a few writes a second.
    static readonly TimeSpan Spacing = TimeSpan.FromSeconds(0.1);
    static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(1);

    // A sound disk writes a save in milliseconds; one that takes this long is failing the player, whether or not it ends.
    static readonly TimeSpan HangsAfter = TimeSpan.FromSeconds(3);

    readonly Func<object, byte[]?> encode;
    readonly Action<byte[]?, bool, Func<bool>> write;
    readonly string what;
    readonly Thread thread;
    readonly AutoResetEvent handedOver = new(false);
    readonly AutoResetEvent written = new(false);
    readonly List<(long Number, TaskCompletionSource Landed)> waiting = [];
    Handed? pending;
    int failures;
    long handed;
    long done;
    long attemptBegan;
    volatile bool hurry;
    volatile bool closing;
    volatile bool abandoned;
    volatile string? failure;

    /// <param name="encode">Turns a state into the file's bytes, or null to remove the file; runs on the writer's thread.</param>
    /// <param name="write">
    /// Puts the bytes on disk, whole, or throws; told whether the file it replaces must be kept, and asked, before the
    /// file is replaced, whether the state is still wanted.
    /// </param>
    public SaveWriter(string what, Func<object, byte[]?> encode, Action<byte[]?, bool, Func<bool>> write)
    {
        this.what = what;
        this.encode = encode;
        this.write = write;
        thread = new(Run) { IsBackground = true, Name = $"{what} writer", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    /// <summary>Why the last write failed, until one succeeds, or that the one under way has not come back; null while writing works.</summary>
    public string? Failure => failure ?? (IsHanging ? NoAnswer : null);

    /// <summary>Whether every state handed over so far is on disk.</summary>
    public bool IsIdle => Interlocked.Read(ref done) == Interlocked.Read(ref handed);

    bool IsHanging => Interlocked.Read(ref attemptBegan) is not 0 and var began && Stopwatch.GetElapsedTime(began) >= HangsAfter;

    /// <summary>Hands over a state that nothing will change any more. Returns at once.</summary>
    /// <param name="keepReplaced">Whether the file that this state replaces on disk must be kept as the backup.</param>
    /// <returns>A task that ends once this state, or one that overtook it, is on disk, and fails if an attempt at it fails.</returns>
    public Task Write(object state, bool keepReplaced = true)
    {
        var landed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (waiting)
        {
            var number = Interlocked.Increment(ref handed);
            waiting.Add((number, landed));
            // A state that overtakes one not yet written replaces the file that one would have, and so keeps it only if both do.
            for (var before = Volatile.Read(ref pending); ;)
            {
                var next = new Handed(number, state, keepReplaced && (before?.KeepReplaced ?? true));
                var found = Interlocked.CompareExchange(ref pending, next, before);
                if (found == before)
                    break;
                before = found;
            }
        }
        handedOver.Set();
        return landed.Task;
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
            written.WaitOne(TimeSpan.FromMilliseconds(Math.Clamp((most - Stopwatch.GetElapsedTime(began)).TotalMilliseconds, 0, 10)));
        hurry = false;
        return IsIdle;
    }

    public void Dispose() => Close(TimeSpan.FromSeconds(5));

    /// <summary>
    /// Stops the writer once what it holds is written, waiting at most so long. A writer whose disk does not answer by then
    /// is left to the process, and never replaces the file afterwards: whatever runs next owns it.
    /// </summary>
    public void Close(TimeSpan most)
    {
        closing = true;
        handedOver.Set();
        if (thread.Join(most < TimeSpan.Zero ? TimeSpan.Zero : most))
        {
            handedOver.Dispose();
            written.Dispose();
            return;
        }
        abandoned = true;
        if (!IsIdle)
            Log.Error($"The {what} writer was left behind: {NoAnswer}.");
    }

    void Run()
    {
        var lastStart = 0L;
        Handed? retry = null;
        while (!abandoned)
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
        Interlocked.Exchange(ref attemptBegan, Stopwatch.GetTimestamp());
        try
        {
            write(encode(next.State), next.KeepReplaced, () => !abandoned);
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            Log.Error($"The {what} could not be saved: {error.Message}");
            failure = error.Message;
            Interlocked.Increment(ref failures);
            Settle(next.Number, error);
            written.Set();
            return false;
        }
        finally
        {
            Interlocked.Exchange(ref attemptBegan, 0);
        }
        if (abandoned)
            return true;
        Interlocked.Exchange(ref done, next.Number);
        failure = null;
        Settle(next.Number, null);
        written.Set();
        return true;
    }

    // Those who waited for this state, or for one it overtook, hear how it went.
    void Settle(long number, Exception? error)
    {
        lock (waiting)
        {
            foreach (var (_, landed) in waiting.Where(waiter => waiter.Number <= number))
            {
                if (error is null)
                    landed.TrySetResult();
                else
                    landed.TrySetException(error);
            }
            waiting.RemoveAll(waiter => waiter.Number <= number);
        }
    }

    sealed record Handed(long Number, object State, bool KeepReplaced);
}
