namespace LetrasViajeras.Platform;

/// <summary>A channel of the mixer: it plays one clip of its own, and any number of one-shots layered over it.</summary>
public sealed class SoundSource
{
    readonly Mixer mixer;

    internal SoundSource(Mixer mixer) => this.mixer = mixer;

    /// <summary>What <see cref="Play"/> plays. Setting another clip stops the one before, but not the one-shots.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
                StopClip();
            field = value;
        }
    }

    /// <summary>Whether <see cref="Clip"/> starts over at its end. One-shots never do.</summary>
    public bool Loop { get; set; }

    /// <summary>From 0 to 1, for the clip and the one-shots alike.</summary>
    public float Volume { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    /// <summary>True while the clip or a one-shot sounds or waits out its delay; false while paused.</summary>
    public bool IsPlaying
    {
        get
        {
            lock (mixer.Gate)
            {
                foreach (var playback in mixer.Playbacks)
                    if (playback.Source == this && playback is { Paused: false, Stopped: false })
                        return true;
                return false;
            }
        }
    }

    /// <summary>Plays <see cref="Clip"/> from its start, after <paramref name="delay"/> seconds.</summary>
    public void Play(float delay = 0)
    {
        StopClip();
        if (Clip is not null)
            mixer.Start(this, Clip, isOneShot: false, volume: 1, delay);
    }

    /// <summary>Plays a clip once, over whatever else the source plays, at a share of the source's volume.</summary>
    public void PlayOneShot(SoundClip? clip, float volume = 1)
    {
        if (clip is not null)
            mixer.Start(this, clip, isOneShot: true, volume, delay: 0);
    }

    public void Stop() => ForEach(static playback => playback.Stopped = true);

    public void Pause() => ForEach(static playback => playback.Paused = true);

    /// <summary>Goes on from where <see cref="Pause"/> left off. It starts nothing that was stopped or has ended.</summary>
    public void Resume() => ForEach(static playback => playback.Paused = false);

    void StopClip() => ForEach(static playback => playback.Stopped |= !playback.IsOneShot);

    void ForEach(Action<Playback> change)
    {
        lock (mixer.Gate)
        {
            foreach (var playback in mixer.Playbacks)
                if (playback.Source == this)
                    change(playback);
        }
    }
}
