namespace LetrasViajeras.Services;

/// <summary>The ways in which a local service calls back, as a remote one would: late, or from a thread of its own.</summary>
static class Reply
{
    /// <summary>On the main thread, at the start of a frame. Any thread may ask.</summary>
    public static void Later(Action action) => Task.CompletedTask.ThenOnMainThread(_ => action());

    /// <summary>On another thread, which is waited for so that a run stays repeatable.</summary>
    public static void FromWorker(Action action) => Task.Factory.StartNew(action, TaskCreationOptions.LongRunning).Wait();

    public static void LaterFromWorker(Action action) => Later(() => FromWorker(action));
}
