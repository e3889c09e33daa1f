namespace PelkaStudio.PelkaLibs.Utilities;

/// <summary>Starts and stops routines on an owner or, when there is no live one, on the shared host.</summary>
public static class CoroutineManagerExtensions
{
    /// <summary>Answers null when there is no live owner and the application is quitting.</summary>
    public static Routine? StartCoroutine(this IEnumerator<Wait> routine, Component? coroutineOwner = null) =>
        (coroutineOwner is { IsDestroyed: false } ? coroutineOwner : CoroutineManager.Instance)?.Run(routine);

    /// <summary>A handle knows its own host, so the owner makes no difference here.</summary>
    public static void StopCoroutine(this Routine routine, Component? coroutineOwner = null) => routine.Stop();
}
