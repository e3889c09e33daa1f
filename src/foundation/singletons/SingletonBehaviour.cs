namespace LetrasViajeras.Foundation;

/// <summary>A component that registers itself when created. A later copy removes itself and leaves its node alone.</summary>
public abstract class SingletonBehaviour<T> : Component where T : SingletonBehaviour<T>
{
    static SingletonBehaviour() => PerRun.Track(typeof(SingletonBehaviour<T>));

    public static T instance { get; set; } = null!;

    protected sealed override void OnCreate()
    {
        if (instance is { IsDestroyed: false } && instance != this)
            Destroy();
        else
            instance = (T)this;
    }
}
