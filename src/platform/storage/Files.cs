using System.Runtime.InteropServices;
using System.Text;

namespace LetrasViajeras.Platform;

/// <summary>The player's folder, and writing that never leaves half a file.</summary>
public static partial class Files
{
    static Files() => PerRun.Track(typeof(Files));

    public static string DataFolder { get; internal set; } = "";

    /// <summary>Hears of each file that has just been replaced, on the thread that replaced it.</summary>
    internal static Action<string>? Replaced;

    public static string InDataFolder(string name) => Path.Combine(DataFolder, name);

    /// <summary>Whether an exception is the file system saying no, as opposed to a fault in the program.</summary>
    public static bool IsFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Stands for a disk that refuses a file, as a full one or one made read-only does: what it answers for a path is
    /// thrown as the write of that file begins; one that does not return stands for a disk that does not answer. For
    /// trying the game on such a disk.
    /// </summary>
    internal static Func<string, Exception?>? Refusal { get; set; }

    /// <summary>A whole file, such as a picture that was downloaded. A missing or unreadable one throws a failure.</summary>
    public static byte[] Read(string path) => File.ReadAllBytes(path);

    public static bool Exists(string path) => File.Exists(path);

    /// <summary>Whether a folder stands where a file is looked for.</summary>
    public static bool IsFolder(string path) => Directory.Exists(path);

    /// <summary>Removes a file, if it is there.</summary>
    public static void Delete(string path) => File.Delete(path);

    public static void WriteAtomically(string path, string text) => WriteAtomically(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces a file in one step; the new one is on disk when this returns.</summary>
    /// <param name="backup">Where the file that was replaced is kept.</param>
    /// <param name="isWanted">Asked once the new file is written, before it replaces the old: false leaves the old one.</param>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes, string? backup = null, Func<bool>? isWanted = null)
    {
        var draft = $"{path}.tmp";
        try
        {
            using (var file = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                if (Refusal?.Invoke(path) is { } refused)
                    throw refused;
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            if (isWanted?.Invoke() == false)
                return;

            if (backup is not null && File.Exists(path) && IsClear(backup))
                File.Replace(draft, path, backup);
            else
                File.Move(draft, path, overwrite: true);
            SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
            Replaced?.Invoke(path);
        }
        finally
        {
            if (File.Exists(draft))
                File.Delete(draft);
        }
    }

    /// <summary>Whether a path is free for a file, or holds one. Anything else there, such as a folder, is left alone.</summary>
    static bool IsClear(string path)
    {
        if (!Directory.Exists(path))
            return true;
        Log.Warning($"{Path.GetFileName(path)} is a folder, not a file, so the file it replaces is not kept.");
        return false;
    }

    // A rename only survives a power cut once its folder is synced, for which the framework has no call.
    static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows() || Open(folder, 0) is not (>= 0 and var handle))
            return;
        _ = Sync(handle);
        _ = Close(handle);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
