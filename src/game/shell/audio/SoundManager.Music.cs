namespace LetrasViajeras.Game;

sealed partial class SoundManager
{
    const string MenuTheme = "bgmusic";

    /// <summary>The theme last given to the music source; null after a city that has none.</summary>
    SoundClip? bgclip = Clip(MenuTheme);

    /// <summary>The city whose theme plays in a city; five have none of their own.</summary>
    public static string ThemeOf(string city) => city switch
    {
        "NEW YORK" => "SAN FRANCISCO",
        "MALDIVES" => "BANGKOK",
        "DUBAI" => "GIZA",
        "SEOUL" => "TOKYO",
        "VIENNA" => "MUNICH",
        _ => city,
    };

    public void PlaySplash() => bgmusicAudioSource.PlayOneShot(Clip(MenuTheme));

    /// <summary>Plays the menu theme once, when a city's theme is the current one.</summary>
    public void PlayGameMenuBG()
    {
        if (bgclip is null or { Name: MenuTheme })
            return;
        bgmusicAudioSource.Stop();
        bgmusicAudioSource.Loop = false;
        PlayTheme(MenuTheme);
    }

    public void PlayGamePlayBG() => PlayCityTheme(LevelManager.instance.level.puzzleUpperLevel);

    /// <summary>Loops a city's theme, which plays on from one level to the next.</summary>
    public void PlayCityTheme(string city)
    {
        if (bgclip is { Name: MenuTheme })
            bgmusicAudioSource.Stop();
        bgmusicAudioSource.Loop = true;
        var theme = ThemeOf(city);
        Log.Info(theme);
        if (bgclip?.Name != theme)
            PlayTheme($"bgmusics/{theme}");
    }

    public void PlayBgMusic()
    {
        if (musicVolumeValue > 0)
            bgmusicAudioSource.Resume();
    }

    public void PauseBgMusic() => bgmusicAudioSource.Pause();

    public void StopBgMusic() => bgmusicAudioSource.Stop();

    public bool IsBgMusicPlaying() => bgmusicAudioSource.IsPlaying;

    void PlayTheme(string name)
    {
        if ((bgclip = Clip(name)) is null)
            return;
        bgmusicAudioSource.Clip = bgclip;
        bgmusicAudioSource.Play();
    }
}
