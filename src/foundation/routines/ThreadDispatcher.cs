/*
 * Collects actions in a concurrent queue that AddAction may fill from any thread, and empties it
 * in OnFrame. Init has to spawn the component, or queued actions just wait.
 */
using System.Collections.Concurrent;

namespace PelkaStudio.PelkaLibs.Utilities;

/// <summary>Lets any thread hand an action to the main thread, where it runs in the next frame.</summary>
public sealed class ThreadDispatcher : Component
{
    static readonly ConcurrentQueue<Action> s_invokeQueue = new();
    static ThreadDispatcher? s_instance;

    static ThreadDispatcher() => PerRun.Track(typeof(ThreadDispatcher), s_invokeQueue.Clear);

    public static void Init() => Scene.Spawn(new ThreadDispatcher());

    public static void AddAction(Action action) => s_invokeQueue.Enqueue(action);

    protected override void OnCreate()
    {
        if (s_instance is { IsDestroyed: false })
        {
            Node.Destroy();
            return;
        }
        s_instance = this;
        Scene.Keep(Node);
    }

    protected override void OnFrame()
    {
        // Drains until empty, so an action queued by a running one is also run in this frame.
        while (s_invokeQueue.TryDequeue(out var action))
            action();
    }
}
