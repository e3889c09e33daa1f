namespace PelkaStudio.PelkaLibs.Utilities;

/// <summary>The shared host of routines that have no owner of their own.</summary>
public sealed partial class CoroutineManager : Component
{
    static CoroutineManager? s_instance;
    static bool s_isQuitting;

    static CoroutineManager() => PerRun.Track(typeof(CoroutineManager));

    /// <summary>Made on first use; null once the application is quitting.</summary>
    public static CoroutineManager? Instance =>
        s_isQuitting || !Engine.IsRunning ? null : s_instance is { IsDestroyed: false } ? s_instance : Scene.Spawn(new CoroutineManager());

    protected override void OnCreate()
    {
        if (s_instance is { IsDestroyed: false })
            Node.Destroy();
        else
            s_instance = this;
    }

    protected override void OnQuit() => s_isQuitting = true;
}
