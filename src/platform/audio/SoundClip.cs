using System.Diagnostics;

namespace LetrasViajeras.Platform;

/// <summary>One effect or theme. Its score is read, and its samples are made, only when something needs them.</summary>
public sealed class SoundClip : IThreadPoolWorkItem
{
    readonly SoundLibrary library;
    readonly Lazy<Score> score;
    volatile Recording? recording;
    int requested;

    internal SoundClip(SoundLibrary library, string file)
    {
        this.library = library;
        Name = Path.GetFileNameWithoutExtension(file);
        score = new(() => library.ReadScore(file));
    }

    /// <summary>The file's name without folder or extension.</summary>
    public string Name { get; }

    internal Score Score => score.Value;

    /// <summary>When a mixer last asked for the samples.</summary>
    internal long LastRequested { get; private set; }

    /// <summary>The samples made so far, or null until the worker that this call starts has set to work. Never waits.</summary>
    internal Recording? Request()
    {
        LastRequested = Stopwatch.GetTimestamp();
        if (Interlocked.Exchange(ref requested, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        return recording;
    }

    /// <summary>Makes the samples on the calling thread, unless they have been asked for already.</summary>
    internal void Warm()
    {
        if (Interlocked.Exchange(ref requested, 1) == 0)
            Record();
    }

    /// <summary>Lets go of the samples, and hands over the buffer that held them.</summary>
    internal short[]? Forget()
    {
        var buffer = recording?.Discard();
        recording = null;
        Volatile.Write(ref requested, 0);
        return buffer;
    }

    internal Recording StartRecording(short[]? buffer) => recording = new Recording(Score, buffer);

    void IThreadPoolWorkItem.Execute() => Record();

    void Record() => Synthesiser.Render(Score.IsTheme ? library.StartTheme(this) : StartRecording(null));
}
