namespace LetrasViajeras.Foundation;

/// <summary>The usual singleton of the game: it registers itself when created, and a later copy destroys its own node.</summary>
public abstract class Controller<T> : Component where T : Controller<T>
{
    static Controller() => PerRun.Track(typeof(Controller<T>));

    public static T instance { get; private set; } = null!;

    /// <summary>Whether the controller stays when the scene is replaced.</summary>
    protected virtual bool OutlivesScene => false;

    protected sealed override void OnCreate()
    {
        if (instance is { IsDestroyed: false })
        {
            Node.Destroy();
            return;
        }

        instance = (T)this;
        if (OutlivesScene)
            Scene.Keep(Node);
        OnRegistered();
    }

    /// <summary>The creation step of the one live copy: the place to bind its view's buttons.</summary>
    protected virtual void OnRegistered()
    {
    }
}
