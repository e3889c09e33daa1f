using Pelka.PelkaLibs.AntiCheat.Core;
using Pelka.PelkaLibs.Utils;

namespace LetrasViajeras.Game;

/// <summary>
/// Makes, on a thread of its own while the splash plays, a first round trip through the save codec, whose first use would
/// otherwise fall in the frame in which the game takes over. It changes nothing that the game reads, and runs once a process.
/// </summary>
/// <remarks>Compiling all of the program's code here as well was tried: it held the frame loop back for seconds on a busy
/// machine, since the compiler's work and the main thread's contend for the same locks.</remarks>
static class Warmup
{
    static readonly Task Work = Task.Factory.StartNew(Run, TaskCreationOptions.LongRunning);

    /// <summary>Starts the work if it has not started yet. Nothing waits for it.</summary>
    public static void Begin() => _ = Work;

    // A default number draws no offset: the scrambler's generator is not safe to share with the frame loop's thread.
    static void Run() => SerializationHelper<SafeInt>.Deserialize(default(SafeInt).Serialize(), decrypt: true);
}
