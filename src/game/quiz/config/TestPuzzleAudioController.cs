/*
 * Keeps the quiz's sound clips together with the one source that plays them, and a volume saved in
 * the preferences. The clips load while the component is built, and their folder is preloaded when
 * it starts.
 */
namespace Pelka.TestPuzzle;

/// <summary>The quiz's clips, and the source that they play on.</summary>
sealed class TestPuzzleAudioController : Component
{
    const string TestPuzzleVolumeKey = "testPuzzleVolume";
    const string Folder = "Sounds/quiz";

    /// <summary>
    /// Null until the volume is first read or written; from then on reads come from here, while
    /// each write also goes to the preferences. With nothing saved the volume is 1.
    /// </summary>
    float? _volume;

    public SoundSource AudioSource { get; } = Sound.Mixer.CreateSource();

    public SoundClip? StartSound { get; } = Load("start");
    public SoundClip? ClickSound { get; } = Load("click");
    public SoundClip? AnswerSound { get; } = Load("answer");
    public SoundClip? ConfirmSound { get; } = Load("confirm");
    public SoundClip? SkipSound { get; } = Load("skip");
    public SoundClip? CorrectSound { get; } = Load("correct");
    public SoundClip? WrongSound { get; } = Load("wrong");
    public SoundClip? ContinueSound { get; } = Load("continue");

    public float Volume
    {
        get => _volume ??= Preferences.GetFloat(TestPuzzleVolumeKey, 1);
        set
        {
            _volume = value;
            Preferences.SetFloat(TestPuzzleVolumeKey, value);
        }
    }

    public void PlaySound(SoundClip? audioClip, float volume = 1) => AudioSource.PlayOneShot(audioClip, volume);

    protected override void OnStart() => Sound.Preload(Folder);

    static SoundClip? Load(string name) => Sound.Load($"{Folder}/{name}");
}
