using System.Diagnostics;

namespace LetrasViajeras.Platform;

public static partial class Files
{
    static readonly Dictionary<string, SaveWriter> Writers = [];

    /// <summary>
    /// Replaces a file from a writer of its own, off the frame: the newest state handed over for a path is the one that
    /// lands, and a failed write is tried again. Returns at once.
    /// </summary>
    /// <param name="bytes">The file's new content, or null to remove it.</param>
    /// <returns>A task that ends once this state, or a newer one, is on disk, and fails with the reason of an attempt that failed.</returns>
    public static Task WriteBehind(string path, byte[]? bytes)
    {
        SaveWriter writer;
        lock (Writers)
        {
            if (!Writers.TryGetValue(path, out writer!))
                Writers[path] = writer = new(Path.GetFileName(path), state => state as byte[], Replace(path));
        }
        return writer.Write(bytes ?? (object)Removed);
    }

    static readonly object Removed = new();

    static Action<byte[]?, bool, Func<bool>> Replace(string path) => (bytes, _, isWanted) =>
    {
        if (bytes is null)
        {
            if (isWanted())
                File.Delete(path);
            return;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        WriteAtomically(path, bytes, isWanted: isWanted);
    };

    /// <summary>Waits, at most so long, until every file handed to a writer is on disk; says whether they all are.</summary>
    internal static bool WaitUntilWritten(TimeSpan most)
    {
        var began = Stopwatch.GetTimestamp();
        SaveWriter[] writers;
        lock (Writers)
            writers = [.. Writers.Values];
        return writers.All(writer => writer.WaitUntilWritten(most - Stopwatch.GetElapsedTime(began)));
    }

    /// <summary>Writes what is left, for at most so long, and stops the writers, leaving behind one whose disk does not answer.</summary>
    internal static void CloseWriters(TimeSpan most)
    {
        var began = Stopwatch.GetTimestamp();
        SaveWriter[] writers;
        lock (Writers)
        {
            writers = [.. Writers.Values];
            Writers.Clear();
        }
        foreach (var writer in writers)
        {
            if (!writer.WaitUntilWritten(most - Stopwatch.GetElapsedTime(began)))
                Log.Warning($"A file is not on disk yet: {writer.Failure ?? SaveWriter.NoAnswer}");
            writer.Close(most - Stopwatch.GetElapsedTime(began));
        }
    }
}
