using System.Diagnostics;

namespace LetrasViajeras.Rig;

/// <summary>Runs a process of the bench on the first two processors only, as on a small laptop. The process learns how
/// many it has when it starts, as the runtime and the drawing's threads count them then, so it is held from its start.</summary>
static class TwoCores
{
    public const int Count = 2;

    /// <summary>The same command, held to two processors when <paramref name="held"/> is set.</summary>
    public static ProcessStartInfo Hold(string file, IEnumerable<string> arguments, bool held) =>
        new(held ? "taskset" : file, held ? ["--cpu-list", $"0-{Count - 1}", file, .. arguments] : arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
}
