using System.Runtime.InteropServices;

namespace LetrasViajeras.Platform;

/// <summary>Saves clips as 16-bit stereo WAV files.</summary>
public static class Wav
{
    const short Pcm = 1, Channels = 2, Bits = 16, BytesPerFrame = Channels * Bits / 8;

    /// <summary>Synthesises the clip on the calling thread and writes it as it sounds when played once.</summary>
    public static void Write(string path, SoundClip clip)
    {
        var recording = new Recording(clip.Score);
        Synthesiser.Render(recording);
        var data = MemoryMarshal.AsBytes(recording.Samples.AsSpan());

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(36 + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(Mixer.SampleRate);
        file.Write(Mixer.SampleRate * BytesPerFrame);
        file.Write(BytesPerFrame);
        file.Write(Bits);
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }
}
