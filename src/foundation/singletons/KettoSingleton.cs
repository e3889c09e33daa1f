namespace LetrasViajeras.Foundation;

/// <summary>A component that is looked up in the scene on first use, and again once it has been destroyed.</summary>
public abstract class KettoSingleton<T> : Component where T : KettoSingleton<T>
{
    static T? _instance;

    static KettoSingleton() => PerRun.Track(typeof(KettoSingleton<T>));

    /// <summary>Null, and logged, when the scene holds none. That is a fault in the scene, so callers do not check.</summary>
    public static T Instance
    {
        get
        {
            if (_instance is not { IsDestroyed: false })
                CreateNewInstance();
            return _instance!;
        }
    }

    public bool dontDestroyOnLoad { get; init; }

    public static void CreateNewInstance()
    {
        _instance = Scene.Find<T>();
        if (_instance is null)
            Log.Error($"The singleton object could not found! : {typeof(T).Name}");
    }

    protected override void OnCreate()
    {
        if (dontDestroyOnLoad)
            Scene.Keep(Node);
    }
}
