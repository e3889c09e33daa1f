namespace LetrasViajeras.Platform;

/// <summary>One sounding of a clip on a source. Only touched under the mixer's lock.</summary>
sealed class Playback(SoundSource source, SoundClip clip, bool isOneShot, float volume, float delay)
{
    /// <summary>The most that the gain moves in a frame: a change takes up to 10 ms, so that it cannot click.</summary>
    const float Ramp = 100f / Mixer.SampleRate;

    Recording? recording;
    long wait = (long)(Math.Max(0, delay) * Mixer.SampleRate);
    int position;
    bool hasLooped;
    float gain;

    public SoundSource Source => source;
    public bool IsOneShot => isOneShot;
    public bool Paused { get; set; }
    public bool Stopped { get; set; }

    bool Loops => !isOneShot && source.Loop;
    float TargetGain => Paused || Stopped ? 0 : source.Volume * volume;

    /// <summary>Adds the next frames to <paramref name="output"/>. False once there is nothing more to hear.</summary>
    public bool Mix(Span<float> output)
    {
        if ((Paused || Stopped) && gain == 0)
            return !Stopped;

        recording ??= clip.Request();
        var start = 2 * Wait(output.Length / 2);
        if (recording is null)
            return true;
        if (recording.Discarded)
            return false;

        var (samples, ready, target, loops) = (recording.Samples, recording.Ready, TargetGain, Loops);
        var (frames, loopFrames) = (recording.Score.Frames, recording.Score.LoopFrames);
        // A lap cannot start before the tail that sounds over it is made.
        var end = loops && ready < frames ? Math.Min(ready, loopFrames) : ready;
        if (position == 0 && !hasLooped)
            gain = target; // A clip opens from silence by itself, and a ramp would blunt its attack.

        for (var i = start; i + 1 < output.Length; i += 2)
        {
            if (loops && position == loopFrames && ready == frames)
                (position, hasLooped) = (0, true);
            if (position >= end)
            {
                // The synthesiser has not got this far yet: fade in again when it has.
                gain = 0;
                break;
            }

            float left = samples[2 * position], right = samples[2 * position + 1];
            // What was still ringing at the end of the last lap sounds on over the start of this one.
            for (var tail = position + loopFrames; hasLooped && tail < frames; tail += loopFrames)
                (left, right) = (left + samples[2 * tail], right + samples[2 * tail + 1]);

            if (gain != target)
                gain = Math.Clamp(target, gain - Ramp, gain + Ramp);
            output[i] += left * gain / short.MaxValue;
            output[i + 1] += right * gain / short.MaxValue;
            position++;
        }
        return position < frames;
    }

    /// <summary>Lets time pass without samples. False once the clip is over.</summary>
    public bool Skip(int frames)
    {
        if (Paused || Stopped)
            return !Stopped;

        position += frames - Wait(frames);
        if (Loops && clip.Score.LoopFrames > 0)
            position %= clip.Score.LoopFrames;
        return position < clip.Score.Frames;
    }

    /// <summary>Spends up to that many frames of the delay, and says how many it spent.</summary>
    int Wait(int frames)
    {
        var spent = (int)Math.Min(wait, frames);
        wait -= spent;
        return spent;
    }
}
