using System.Runtime.InteropServices;

namespace LetrasViajeras.Desktop;

/// <summary>
/// Catches what the native libraries write to the error stream while they look for a display or a sound card. Without a
/// sound card the sound library alone prints eight lines of its configuration, which read to a player like a broken
/// game; caught, they go to the log instead.
/// </summary>
static class NativeChatter
{
    const int ErrorStream = 2;

    /// <summary>Runs the call with the error stream sent to a file, and gives back what it said there, trimmed.</summary>
    public static T Catch<T>(Func<T> call, out string said)
    {
        said = "";
        if (OperatingSystem.IsWindows())
            return call();

        // The runtime's own error writer takes a copy of the stream when it is first used, so once made it goes on
        // writing to the terminal while the stream itself is sent elsewhere: our own errors are never caught here.
        _ = Console.Error;
        using var caught = new FileStream(
            Path.GetTempFileName(), FileMode.Create, FileAccess.ReadWrite, FileShare.ReadWrite, 1, FileOptions.DeleteOnClose);
        var terminal = dup(ErrorStream);
        if (terminal < 0 || dup2((int)caught.SafeFileHandle.DangerousGetHandle(), ErrorStream) < 0)
        {
            if (terminal >= 0)
                close(terminal);
            return call();
        }

        try
        {
            return call();
        }
        finally
        {
            dup2(terminal, ErrorStream);
            close(terminal);
            caught.Position = 0;
            said = new StreamReader(caught).ReadToEnd().Trim();
        }
    }

    [DllImport("libc")]
    static extern int dup(int descriptor);

    [DllImport("libc")]
    static extern int dup2(int descriptor, int replaced);

    [DllImport("libc")]
    static extern int close(int descriptor);
}
