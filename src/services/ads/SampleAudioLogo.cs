/*
 * The logo is built silent, and Play starts the jingle, its reprise, the progress bar and the
 * optional corner button together. The end of the bar's animation calls close, and the owner is
 * expected to answer with Stop, which silences the source and removes the node. Clicking the logo
 * itself only explains the sample.
 */
namespace LetrasViajeras.Services;

/// <summary>The small square that shows while the sample jingle plays.</summary>
sealed class SampleAudioLogo : Button
{
    const float Seconds = 16;

    // The jingle sounds at the start and once more near the end, with quiet in between.
    const float RepriseAt = 11.5f;

    /// <summary>
    /// Stays hidden until Play has given it a purpose and the requested delay has passed.
    /// </summary>
    public readonly Button Corner = new Button().Sized(64).At(Anchor.TopRight, -18, -18).Hidden();

    readonly SoundSource source = Sound.Mixer.CreateSource();
    readonly Slider bar = Samples.ProgressBar();

    /// <summary>
    /// Sizes follow the side: at 200 the icon is 72 wide, the notice 176 and the bar 152.
    /// </summary>
    public SampleAudioLogo(float side)
    {
        Clicked += Samples.Explain;
        this.Sized(side).With(
            new Box(SystemLook.Ink, 28) { Outline = (Samples.NoticeColor, 3) }.Filling(),
            new Picture("Art/icons/music").Sized(side * 0.36f).At(0, side * 0.22f),
            new Label(Samples.Notice, 20, Color.White) { Wraps = true }.Sized(side - 24, 56).At(0, side * -0.14f),
            bar.Sized(side - 48, 8).At(Anchor.Bottom, 0, 18),
            Corner);
    }

    /// <summary>
    /// A muted jingle is still playing but does not count as audible.
    /// </summary>
    public bool IsAudible => source is { IsPlaying: true, Volume: > 0 };

    /// <param name="close">Called at the end of the ad, and by a close button.</param>
    public void Play(float volume, (AudioAdButton Kind, float Delay) button, Action close)
    {
        (source.Clip, source.Volume) = (Sound.Load("Sounds/audiologo"), volume);
        source.Play();
        // The second start comes 4.5 seconds before the ad ends at 16.
        After(RepriseAt, () => source.Play());
        this.Animate(0, 1, Seconds, share => bar.Value = share).Then(close);
        // Without a button the corner stays hidden, and the ad ends by itself.
        if (button.Kind == AudioAdButton.None)
            return;

        var mutes = button.Kind == AudioAdButton.Mute;
        var icon = new Picture(mutes ? "Art/icons/sound" : "Art/icons/close") { Color = SystemLook.Ink }.Sized(40);
        var muted = false;
        // Closing early runs the same callback as the natural end, so the owner has one path to
        // handle.
        Corner.With(new Box(Color.White, Box.Pill).Filling(), icon).Clicked += mutes ? ToggleMute : close;
        After(button.Delay, () => Corner.Active = true);

        // Muting sets the volume to zero without stopping the source, so the ad keeps its length;
        // unmuting returns to the volume given to Play.
        void ToggleMute()
        {
            muted = !muted;
            (source.Volume, icon.Artwork) = (muted ? 0 : volume, Artwork.Load(muted ? "Art/icons/muted" : "Art/icons/sound"));
        }
    }

    public void SetPaused(bool paused)
    {
        if (paused)
            source.Pause();
        else
            source.Resume();
    }

    public void Stop()
    {
        source.Stop();
        Destroy();
    }
}
