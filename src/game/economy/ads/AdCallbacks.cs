namespace PelkaStudio.PelkaLibs.AdsManager.Core;

/// <summary>How the ad library waits, retries and answers.</summary>
static class AdCallbacks
{
    const int LongestBackOffPower = 6;

    public static void AfterRealSeconds(this Component owner, float seconds, Action action) =>
        CoroutineManager.RunDelayedCoroutine(seconds, action, null, TimeHelper.UnscaledDeltaTimeFunc).StartCoroutine(owner);

    /// <summary>Counts one more failure in a row, and loads again after 2, 4, 8 and at most 64 seconds.</summary>
    public static void Retry(this Component owner, ref int attempt, Action load) =>
        owner.AfterRealSeconds(1 << Math.Min(++attempt, LongestBackOffPower), load);

    /// <summary>Clears a kept callback and calls it, so that a request is answered once.</summary>
    public static void Settle<T>(ref Action<T>? kept, T result)
    {
        var callback = kept;
        kept = null;
        callback?.Invoke(result);
    }

    public static Task<T> AsTask<T>(Action<Action<T>> request, Action<T>? onComplete = null)
    {
        var answer = new TaskCompletionSource<T>();
        request(onComplete + answer.SetResult);
        return answer.Task;
    }
}
