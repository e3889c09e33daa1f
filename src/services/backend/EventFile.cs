using System.Text.Json;

namespace LetrasViajeras.Services;

/// <summary>analytics.jsonl: one event a line. When it is full it becomes the one older file that is kept.</summary>
static class EventFile
{
    public const string FileName = "analytics.jsonl";
    public const int MostBytes = 1_000_000;

    /// <summary>Adds the event's line behind the frame, after the events sent before it.</summary>
    /// <param name="source">Which service the event was sent to.</param>
    public static void Append(string source, string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        var path = Files.InDataFolder(FileName);
        var line = JsonSerializer.Serialize(new { name, source, time = Clock.Now.ToString("s"), parameters }) + "\n";
        Appends.Later(() =>
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > MostBytes)
                    File.Move(path, Path.ChangeExtension(path, ".previous.jsonl"), overwrite: true);
                File.AppendAllText(path, line);
            }
            catch (Exception error) when (Files.IsFailure(error))
            {
                Log.Warning($"The event {name} could not be recorded: {error.Message}");
            }
        });
    }
}
