/*
 * Plays the game's effects through three sources and its background music through a fourth. Named
 * effects share one source: the call without a delay lays a one-shot over it, while the delayed
 * calls and the score counter set its clip and loop flag, and so replace one another. Clicks and
 * coins have sources of their own, whose clips are set in OnStart. The volume properties only hold
 * values; the set methods apply them to the sources and save them.
 */
namespace LetrasViajeras.Game;

/// <summary>The audio hub: four sources, the two saved volumes, and every effect by name.</summary>
sealed partial class SoundManager : Controller<SoundManager>
{
    const string MusicVolumeKey = "bgMusic";
    const string EffectsVolumeKey = "soundEffects";

    readonly SoundSource bgmusicAudioSource = Sound.Mixer.CreateSource();
    readonly SoundSource soundEffectsAudioSource = Sound.Mixer.CreateSource();
    readonly SoundSource buttonClickAudioSource = Sound.Mixer.CreateSource();
    readonly SoundSource coinAudioSource = Sound.Mixer.CreateSource();

    public float musicVolumeValue { get; set; }
    public float soundVolumeValue { get; set; }

    /// <summary>
    /// The loading scene spawns this controller and the main scene goes on using it without
    /// spawning another.
    /// </summary>
    protected override bool OutlivesScene => true;

    /// <summary>Layers an effect over whatever else is playing.</summary>
    public void PlaySoundFx(string fxname) => soundEffectsAudioSource.PlayOneShot(Clip(fxname));

    /// <summary>Plays an effect after a delay, in place of the last one that was played this way.</summary>
    public void PlaySoundFx(string fxname, float delaytime)
    {
        // The score counter may have left the source looping.
        soundEffectsAudioSource.Loop = false;
        soundEffectsAudioSource.Clip = Clip(fxname);
        soundEffectsAudioSource.Play(delaytime);
    }

    /// <summary>
    /// The flag is not read and only selects this overload. Here the wait happens in a routine, so
    /// the source keeps its clip and loop flag until the delay is over, whereas the overload above
    /// replaces them at once.
    /// </summary>
    public void PlaySoundFx(string fxname, float delaytime, bool cr) => Run(PlaySoundFxCR(fxname, delaytime));

    public IEnumerator<Wait> PlaySoundFxCR(string fxname, float delaytime)
    {
        yield return Wait.Seconds(delaytime);
        PlaySoundFx(fxname, 0);
    }

    public void StopSoundFx() => soundEffectsAudioSource.Stop();

    public void PicupLetter() => PlaySoundFx("collectLetter");

    public void ReleaseLetter() => PlaySoundFx("releaseLetter");

    public void CorrectWord() => PlaySoundFx("correctWord");

    public void WrongWord() => PlaySoundFx("wrongWord");

    public void CorrectWordButFound() => PlaySoundFx("correctWordButFound", 0.25f);

    public void PlayWordsGoToPuzzle() => PlaySoundFx("wordsGotoPuzzle", 0.25f);

    public void PlayMove() => PlaySoundFx("moveword");

    public void PlayButtonClick() => buttonClickAudioSource.Play();

    public void PlayIncreaseCoin(float duration)
    {
        coinAudioSource.Play();
        After(duration, StopIncreaseCoin);
    }

    public void PlayIncreasePoint(float duration)
    {
        // Takes over the shared effects source until StopIncreasePoint ends the loop after the
        // given duration.
        soundEffectsAudioSource.Loop = true;
        soundEffectsAudioSource.Clip = Clip("increasepoint");
        soundEffectsAudioSource.Play();
        After(duration, StopIncreasePoint);
    }

    /// <summary>
    /// Callers set musicVolumeValue first; this applies and saves it.
    /// </summary>
    public void setBgMusicVolume()
    {
        bgmusicAudioSource.Volume = musicVolumeValue;
        Preferences.SetFloat(MusicVolumeKey, musicVolumeValue);
    }

    public void setSoundEffectsVolume()
    {
        soundEffectsAudioSource.Volume = buttonClickAudioSource.Volume = coinAudioSource.Volume = soundVolumeValue;
        Preferences.SetFloat(EffectsVolumeKey, soundVolumeValue);
    }

    protected override void OnStart()
    {
        Sound.Preload("Sounds");
        buttonClickAudioSource.Clip = Clip("click");
        coinAudioSource.Clip = Clip("coin");
        // Both values must be read before the set methods below, which write them back and would
        // otherwise save zeros. A first run thus stores its defaults, 0.3 and 1.
        musicVolumeValue = Preferences.GetFloat(MusicVolumeKey, 0.3f);
        soundVolumeValue = Preferences.GetFloat(EffectsVolumeKey, 1);
        setSoundEffectsVolume();
        setBgMusicVolume();
    }

    /// <summary>
    /// Names are relative to the sounds folder, so "bgmusics/GIZA" loads "Sounds/bgmusics/GIZA".
    /// The result may be null, which PlayTheme checks for.
    /// </summary>
    static SoundClip? Clip(string name) => Sound.Load($"Sounds/{name}");

    void StopIncreaseCoin() => coinAudioSource.Stop();

    void StopIncreasePoint()
    {
        soundEffectsAudioSource.Loop = false;
        soundEffectsAudioSource.Stop();
    }
}
