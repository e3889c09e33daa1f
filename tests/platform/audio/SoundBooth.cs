using System.Collections.Concurrent;

namespace LetrasViajeras.Tests;

/// <summary>A scratch content folder with a library, a mixer and the log's complaints.</summary>
sealed class SoundBooth : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("sounds").FullName;

    public SoundBooth()
    {
        Directory.CreateDirectory(Path.Combine(folder, "Sounds"));
        File.WriteAllText(Path.Combine(folder, "Sounds", "voices.txt"), "sine release=.1");
        Library = new SoundLibrary(folder);
        Log.Written += Note;
    }

    public SoundLibrary Library { get; }
    public Mixer Mixer { get; } = new();
    public ConcurrentQueue<string> Logged { get; } = [];

    /// <summary>A clip from score lines separated by semicolons.</summary>
    public SoundClip Clip(string score, string name = "clip")
    {
        File.WriteAllLines(Path.Combine(folder, "Sounds", name + ".score"), score.Split(';'));
        return Library.Load("Sounds/" + name)!;
    }

    /// <summary>A clip that has been played through once, so that the mixer never has to wait for its samples.</summary>
    public SoundClip Rehearsed(string score, string name = "clip")
    {
        var clip = Clip(score, name);
        Rehearse(clip);
        return clip;
    }

    /// <summary>Plays a clip to its end, and gives the highest sample heard.</summary>
    public float Rehearse(SoundClip clip)
    {
        var source = Mixer.CreateSource();
        var peak = 0f;
        source.PlayOneShot(clip);
        Assert.True(SpinWait.SpinUntil(() =>
        {
            peak = Math.Max(peak, Listen(1).Max());
            return !source.IsPlaying;
        }, TimeSpan.FromMinutes(1)));
        return peak;
    }

    /// <summary>The left channel of what the mixer plays next.</summary>
    public float[] Listen(float seconds)
    {
        var stereo = new float[2 * (int)MathF.Round(seconds * Mixer.SampleRate)];
        Mixer.Fill(stereo);
        return [.. stereo.Where((_, i) => i % 2 == 0)];
    }

    /// <summary>The left channel of a clip's WAV file.</summary>
    public float[] Export(SoundClip clip)
    {
        var path = Path.Combine(folder, Path.GetRandomFileName());
        Wav.Write(path, clip);
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(bytes.Length - 44, BitConverter.ToInt32(bytes, 40));
        var left = new float[(bytes.Length - 44) / 4];
        for (var i = 0; i < left.Length; i++)
            left[i] = BitConverter.ToInt16(bytes, 44 + 4 * i) / (float)short.MaxValue;
        return left;
    }

    public void Dispose()
    {
        Log.Written -= Note;
        Directory.Delete(folder, recursive: true);
    }

    void Note(LogEntry entry) => Logged.Enqueue(entry.Message);
}
