namespace LetrasViajeras.Platform;

/// <summary>A scene on its way in. It takes over in the first frame in which it is prepared and no longer held.</summary>
public sealed class SceneLoad
{
    const float PreparedProgress = 0.9f;

    readonly Task[] preparation;

    internal SceneLoad(Action<Node> build, Task[] preparation) => (Build, this.preparation) = (build, preparation);

    public bool Held { get; set; }
    public bool IsDone { get; internal set; }

    /// <summary>Rises to 0.9 while preparing; the rest is the switch itself.</summary>
    public float Progress =>
        IsDone ? 1 : PreparedProgress * (1 + preparation.Count(task => task.IsCompleted)) / (1 + preparation.Length);

    internal Action<Node> Build { get; }
    internal bool CanSwitch => !Held && preparation.All(task => task.IsCompleted);
}

/// <summary>What is on the screen: the current scene, the nodes that outlive scenes, and the overlay above both.</summary>
public static class Scene
{
    static SceneLoad? loading;
    static Node kept = null!;

    static Scene() => PerRun.Track(typeof(Scene));

    /// <summary>The current scene's node, as large as the screen.</summary>
    public static Node Root { get; private set; } = null!;

    /// <summary>Above every scene: where outside services show their dialogs and ads.</summary>
    public static Node Overlay { get; private set; } = null!;

    /// <summary>The top of the whole tree.</summary>
    public static Node Stage { get; private set; } = null!;

    /// <summary>Goes up whenever something that shows may have changed.</summary>
    internal static long Changes { get; set; }

    /// <summary>Replaces the current scene at once.</summary>
    public static void Load(Action<Node> build)
    {
        Root.DestroyChildren();
        build(Root);
    }

    /// <summary>Replaces the current scene once the background work that prepares the new one has ended.</summary>
    public static SceneLoad LoadAsync(Action<Node> build, params Task[] preparation) => loading = new(build, preparation);

    /// <summary>Lets a node outlive the scene it was made in.</summary>
    public static void Keep(Node node) => kept.Add(node);

    /// <summary>Makes a node in the current scene that only carries <paramref name="component"/>.</summary>
    public static T Spawn<T>(T component) where T : Component => Root.Add(new Node { Name = typeof(T).Name }).Attach(component);

    /// <summary>The first live component of a type, inactive ones included.</summary>
    public static T? Find<T>() where T : Component => Component.First<T>();

    internal static void Open()
    {
        Stage = new Node { Size = Screen.Size, Position = Screen.Centre, Clips = true };
        Stage.RefreshActiveInScene();
        Root = Stage.Add(new Node().Filling());
        kept = Stage.Add(new Node().Filling());
        Overlay = Stage.Add(new Node().Filling());
    }

    internal static void Close() => Stage.Destroy();

    internal static void SwitchWhenLoaded()
    {
        if (loading is not { CanSwitch: true } ready)
            return;
        loading = null;
        Engine.Guard(ready.Build, Load);
        ready.IsDone = true;
        isSettling = true;
    }

    /// <summary>
    /// Set in the frame that switched to a loaded scene, which is long in any case. What the old scene and the loading left
    /// behind is collected at its end, and the new scene's objects are moved up among the old ones, so that the first
    /// collection of the frames after it finds little to do.
    /// </summary>
    static bool isSettling;

    internal static void Settle()
    {
        if (!isSettling)
            return;
        isSettling = false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }
}
