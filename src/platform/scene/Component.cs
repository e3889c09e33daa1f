namespace LetrasViajeras.Platform;

/// <summary>Behaviour attached to a node. Components start, and get their frames, in the order they were attached.</summary>
public abstract class Component
{
    static readonly List<Component> All = [];
    static bool anyDestroyed;

    bool started;
    bool running;

    static Component() => PerRun.Track(typeof(Component), All.Clear);

    public Node Node { get; private set; } = null!;
    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshEnabled();
        }
    } = true;

    /// <summary>Starts a routine, whose first step runs before this returns. It ends with the component at the latest.</summary>
    public Routine Run(IEnumerator<Wait> steps) => Routine.Start(steps, Node, this);

    public Routine After(float seconds, Action action) => Run(Routine.Delayed(seconds, action));

    public Routine Every(float period, Action action, float firstAfter) => Run(Routine.Repeated(firstAfter, period, action));

    /// <summary>Removes this component only; its node stays.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = anyDestroyed = true;
        RefreshEnabled();
        Engine.Guard(this, static component => component.OnDestroy());
        Node.Remove(this);
    }

    internal static T? First<T>() where T : Component => All.OfType<T>().FirstOrDefault(component => !component.IsDestroyed);

    internal static void StartPending()
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i] is not { running: true, started: false } component || !Engine.Runs(component.Node))
                continue;
            component.started = true;
            Engine.Guard(component, static component => component.OnStart());
        }
    }

    internal static void StepAll()
    {
        if (anyDestroyed)
            All.RemoveAll(static component => component.IsDestroyed);
        anyDestroyed = false;
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i] is { running: true, started: true } component && Engine.Runs(component.Node))
                Engine.Guard(component, static component => component.OnFrame());
        }
    }

    internal static void Tell(Action<Component> news)
    {
        foreach (var component in All.ToArray().Where(component => !component.IsDestroyed))
            Engine.Guard(component, news);
    }

    internal void Create(Node node)
    {
        Node = node;
        All.Add(this);
        Engine.Guard(this, static component => component.OnCreate());
        RefreshEnabled();
    }

    internal void RefreshEnabled()
    {
        var shouldRun = Enabled && !IsDestroyed && Node is { ActiveInScene: true };
        if (shouldRun == running)
            return;
        running = shouldRun;
        if (running)
            Engine.Guard(this, static component => component.OnEnable());
        else
            Engine.Guard(this, static component => component.OnDisable());
    }

    /// <summary>Runs inside <see cref="Node.Attach"/>.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Runs once, before the first frame in which the component is enabled and its node active.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected internal virtual void OnPause(bool paused) { }

    /// <summary>Runs after the last pause and before the last save, while the whole scene still stands.</summary>
    protected internal virtual void OnQuit() { }
}
