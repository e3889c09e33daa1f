/*
 * Builds the waiting, repeating and interpolating routines that a host steps through. As
 * iterators, their bodies do nothing until the first step, argument checks included.
 * RunInEveryUpdateForAWhileCoroutine is the core: the wait in seconds is that loop without
 * actions, and the delayed and periodic routines nest it through Wait.For. Interrupt conditions
 * are polled as the loops turn, and a missing one counts as false.
 */
namespace PelkaStudio.PelkaLibs.Utilities;

public sealed partial class CoroutineManager
{
    /// <summary>Runs the action when the wait ends, whether by time or by the interrupt condition.</summary>
    public static IEnumerator<Wait> RunDelayedCoroutine(
        float delayInSeconds, Action? action, Func<bool>? interruptCondition = null, Func<float>? deltaTimeFunction = null)
    {
        // An interruption ends only this nested wait, so control still comes back here and the
        // action runs.
        yield return Wait.For(WaitForSecondsCoroutine(delayInSeconds, deltaTimeFunction, interruptCondition));
        action?.Invoke();
    }

    public static IEnumerator<Wait> WaitForSecondsCoroutine(
        float duration, Func<float>? deltaTimeFunction = null, Func<bool>? interruptCondition = null) =>
        RunInEveryUpdateForAWhileCoroutine(duration, null, null, interruptCondition, deltaTimeFunction);

    public static IEnumerator<Wait> RunDelayedInFramesCoroutine(Action? action, int delayInFrames)
    {
        yield return Wait.Frames(delayInFrames);
        action?.Invoke();
    }

    public static IEnumerator<Wait> WaitForFramesCoroutine(int delayInFrames) => RunDelayedInFramesCoroutine(null, delayInFrames);

    public static IEnumerator<Wait> LerpCoroutine(
        Action<float>? lerpAction,
        Action? completedAction = null,
        Func<bool>? interruptCondition = null,
        Func<float>? deltaTimeFunction = null,
        float durationInSeconds = 1,
        bool useFixedUpdate = false)
    {
        if (lerpAction is null)
        {
            Log.Error("LerpCoroutine --> lerpAction cannot be null!");
            yield break;
        }

        deltaTimeFunction ??= useFixedUpdate ? TimeHelper.FixedDeltaTimeFunc : TimeHelper.DeltaTimeFunc;
        // A duration of zero or less skips the loop, and with it the division, and goes straight
        // to the final call.
        for (var progress = 0f; durationInSeconds > 0 && progress < 1;)
        {
            if (Holds(interruptCondition))
            {
                // An interruption here does run the completed action, but leaves out the closing
                // lerpAction(1).
                completedAction?.Invoke();
                yield break;
            }

            lerpAction(progress);
            // With a duration of 2 and a delta of 0.5, the action hears 0, 0.25, 0.5 and 0.75,
            // then 1 after the loop.
            progress += deltaTimeFunction() / durationInSeconds;
            yield return useFixedUpdate ? Wait.FixedStep : Wait.Frame;
        }
        // Progress may step past 1, so the exact end value is sent separately.
        lerpAction(1);
        completedAction?.Invoke();
    }

    /// <summary>Lasts at least one frame. An interruption skips the completed action.</summary>
    public static IEnumerator<Wait> RunInEveryUpdateForAWhileCoroutine(
        float duration,
        Action? actionToRepeat,
        Action? completedAction = null,
        Func<bool>? interruptCondition = null,
        Func<float>? deltaTimeFunction = null)
    {
        deltaTimeFunction ??= TimeHelper.DeltaTimeFunc;
        var elapsed = 0f;
        do
        {
            // Time is added before the action runs: with duration 1 and delta 0.4, elapsed goes
            // 0.4, 0.8, 1.2, which makes three runs.
            elapsed += deltaTimeFunction();
            if (Holds(interruptCondition))
                yield break;
            actionToRepeat?.Invoke();
            yield return Wait.Frame;
        }
        while (elapsed < duration);
        completedAction?.Invoke();
    }

    public static IEnumerator<Wait> RunPeriodicallyForAWhileCoroutine(
        float duration,
        float period,
        Action actionToRepeat,
        float firstTimeDelay = 0,
        Action? completedAction = null,
        Func<bool>? interruptCondition = null,
        Func<float>? deltaTimeFunction = null)
    {
        deltaTimeFunction ??= TimeHelper.DeltaTimeFunc;
        if (firstTimeDelay > 0)
            yield return Wait.For(WaitForSecondsCoroutine(firstTimeDelay, deltaTimeFunction, interruptCondition));

        var total = 0f;
        do
        {
            actionToRepeat();
            if (Holds(interruptCondition))
                yield break;
            // Each period is a nested wait that also feeds total, and it is cut short once total
            // reaches the duration. With duration 3, period 1 and delta 0.5 the action runs at 0,
            // 1 and 2. The delta function is called twice per frame, so it must not change
            // anything when read.
            yield return Wait.For(RunInEveryUpdateForAWhileCoroutine(
                period, () => total += deltaTimeFunction(), null, () => total >= duration || Holds(interruptCondition), deltaTimeFunction));
        }
        while (total < duration);
        completedAction?.Invoke();
    }

    public static IEnumerator<Wait> RunForeverInEveryUpdateCoroutine(
        Action actionToRepeat, Action? completedAction = null, Func<bool>? interruptCondition = null)
    {
        // The condition is asked before the first run, so the action may not run at all; the
        // completed action follows either way.
        while (!Holds(interruptCondition))
        {
            actionToRepeat();
            yield return Wait.Frame;
        }
        completedAction?.Invoke();
    }

    static bool Holds(Func<bool>? condition) => condition?.Invoke() ?? false;
}
