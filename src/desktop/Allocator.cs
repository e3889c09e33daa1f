using System.Runtime.InteropServices;

namespace LetrasViajeras.Desktop;

/// <summary>
/// How the C library hands out the native memory of pictures. Left to itself it gives every drawing thread a pool of its
/// own and, once a large picture has been freed, keeps the next ones in those pools, where their memory stays with the
/// process after they are gone. At 1080 × 1920 that held some twenty megabytes more than the pictures in use.
/// </summary>
static partial class Allocator
{
    const int MmapThreshold = -3;
    const int ArenaMax = -8;

    // A picture of a quarter of a megabyte or more has memory of its own, which goes back to the system when it is freed.
    const int OwnMemoryFrom = 256 * 1024;
    const int Pools = 2;

    /// <summary>Called before the drawing threads start.</summary>
    public static void KeepPicturesApart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(MmapThreshold, OwnMemoryFrom);
            _ = SetOption(ArenaMax, Pools);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library of another kind has its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
