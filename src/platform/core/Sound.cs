namespace LetrasViajeras.Platform;

/// <summary>The run's mixer and the built-in clips.</summary>
public static class Sound
{
    static readonly SoundLibrary Library = new(Content.Folder);

    static Sound() => PerRun.Track(typeof(Sound), () => Mixer = new());

    public static Mixer Mixer { get; private set; } = new();

    /// <summary>Set by a host whose audio device pulls samples from the mixer; otherwise the frames move it on.</summary>
    public static bool HasDevice { get; set; }

    public static SoundClip? Load(string path) => Library.Load(path);

    /// <summary>Prepares the short effects of a folder in the background, so that none is late the first time.</summary>
    public static void Preload(string folder)
    {
        if (HasDevice)
            Library.Preload(folder);
    }

    internal static void Step(float seconds)
    {
        if (!HasDevice)
            Mixer.Advance(seconds);
    }
}
