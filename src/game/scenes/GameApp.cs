using System.Reflection;
using PelkaStudio.PelkaLibs.Utilities;

namespace LetrasViajeras.Game;

/// <summary>The game's entry point for a host: it opens the loading scene.</summary>
public static class GameApp
{
    public static void Start()
    {
        // The save is checked entry by entry once the catalogues are in; until then its backup may be the only good copy.
        Preferences.KeepBackupUntilChecked();
        SaveRepair.RunBeforeLoading();
        Load();
    }

    static void Load() => Scene.Load(root =>
    {
        Warmup.Begin();
        ThreadDispatcher.Init();
        Scene.Spawn(new LocalizationController());
        Scene.Spawn(new SoundManager());

        var view = root.Add(new SplashView());
        var splash = Scene.Spawn(new SplashAnimationController(view));
        Scene.Spawn(new Loader(view.Progress, splash));
    });

    /// <summary>The program's own start: the same, and its code compiled behind the splash.</summary>
    /// <param name="program">The program's own assemblies beyond the game's, such as its host and its services.</param>
    public static void StartWindowed(IEnumerable<Assembly> program)
    {
        Start();
        _ = Warmup.Compile(program);
    }
}
