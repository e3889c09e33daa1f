/*
 * Opens the default playback device as an SDL stream and fills it from the mixer. Open gives null
 * when the device cannot be had; otherwise SDL calls Feed whenever the stream wants samples, until
 * Dispose destroys it. Playing pauses and resumes the device without closing it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace LetrasViajeras.Desktop;

/// <summary>The audio device, which pulls samples from the mixer on its own thread.</summary>
sealed unsafe class Speakers : IDisposable
{
    readonly SDL_AudioStream* stream;

    Speakers(SDL_AudioStream* stream) => this.stream = stream;

    public bool Playing
    {
        set => _ = value ? SDL_ResumeAudioStreamDevice(stream) : SDL_PauseAudioStreamDevice(stream);
    }

    /// <summary>Null when there is no sound card: the game then runs silently.</summary>
    public static Speakers? Open()
    {
        var stream = (SDL_AudioStream*)NativeChatter.Catch(OpenStream, out var said);
        if (said != "")
            Log.Info($"The sound libraries said: {said}");
        if (stream is null)
        {
            Log.Info($"No sound: {SDL_GetError()}");
            Console.Error.WriteLine("letras-viajeras: no sound device was found, so the game plays without sound.");
            return null;
        }

        Sound.HasDevice = true;
        // SDL opens the device of such a stream paused, so it has to be started here.
        return new(stream) { Playing = true };
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);

    /// <summary>
    /// The pointer travels as nint because a pointer type cannot be the type argument of Catch.
    /// Zero means failure.
    /// </summary>
    static nint OpenStream()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? (nint)SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint unused, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int Samples = 512;
        var block = stackalloc float[Samples];
        // Only whole blocks of 2048 bytes, or 256 stereo frames, are sent: a request for 5000
        // bytes gets 6144, and the surplus waits in the stream.
        for (; bytesWanted > 0; bytesWanted -= Samples * sizeof(float))
        {
            Sound.Mixer.Fill(new(block, Samples));
            SDL_PutAudioStreamData(stream, (nint)block, Samples * sizeof(float));
        }
    }
}
