using System.Collections.Concurrent;

namespace LetrasViajeras.Platform;

/// <summary>Finds the scores under the content folder and bounds the memory that their samples take.</summary>
public sealed class SoundLibrary(string contentFolder)
{
    const string Root = "Sounds";
    const string Extension = ".score";
    const int ThemesHeld = 2;
    const int ThemeSamples = 60 * Mixer.SampleRate * 2;

    readonly ConcurrentDictionary<string, SoundClip?> clips = new();
    readonly List<SoundClip> themes = [];
    readonly Lazy<Dictionary<string, Voice>> voices =
        new(() => ScoreReader.ReadVoices(File.ReadLines(Path.Combine(contentFolder, Root, "voices.txt"))));

    /// <summary>The path of every clip, in the form that <see cref="Load"/> takes.</summary>
    public IEnumerable<string> Paths => PathsIn(Root, SearchOption.AllDirectories);

    /// <summary>The clip at a path such as "Sounds/pop", or null when there is none.</summary>
    public SoundClip? Load(string path) => clips.TryGetValue(path, out var clip) ? clip : clips.GetOrAdd(path, Find(path));

    /// <summary>Makes the samples of a folder's short effects in the background, so that they sound on time.</summary>
    public void Preload(string folder) => Task.Run(() =>
    {
        foreach (var path in PathsIn(folder, SearchOption.TopDirectoryOnly))
            if (Load(path) is { Score.IsTheme: false } effect)
                effect.Warm();
    });

    internal Score ReadScore(string file)
    {
        try
        {
            return ScoreReader.Read(File.ReadLines(file), voices.Value);
        }
        catch (Exception error) when (error is FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The sound {Path.GetRelativePath(contentFolder, file)} is broken: {error.Message}");
            return Score.Silence;
        }
    }

    /// <summary>Gives a theme the stalest one's buffer: left to the collector, old buffers would pile up.</summary>
    internal Recording StartTheme(SoundClip theme)
    {
        lock (themes)
        {
            short[]? buffer = null;
            if (themes.Count == ThemesHeld && themes.MinBy(held => held.LastRequested) is { } stalest)
            {
                themes.Remove(stalest);
                buffer = stalest.Forget();
            }
            themes.Add(theme);
            return theme.StartRecording(buffer ?? new short[ThemeSamples]);
        }
    }

    SoundClip? Find(string path)
    {
        var file = Path.Combine(contentFolder, path + Extension);
        if (File.Exists(file))
            return new SoundClip(this, file);
        Log.Warning($"There is no sound {path}");
        return null;
    }

    IEnumerable<string> PathsIn(string folder, SearchOption depth)
    {
        var directory = Path.Combine(contentFolder, folder);
        if (!Directory.Exists(directory))
            return [];
        return Directory.EnumerateFiles(directory, "*" + Extension, depth)
            .Select(file => Path.GetRelativePath(contentFolder, file)[..^Extension.Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }
}
