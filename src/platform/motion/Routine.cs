/*
 * Runs iterators that yield a Wait between steps. Start runs a routine at once up to its first
 * unfinished wait; after that, StepAll continues those whose node the engine runs. Nested steps go
 * on a stack whose top alone advances, and the routine finishes when the stack is empty.
 */
namespace LetrasViajeras.Platform;

/// <summary>Steps that run over several frames. A routine dies with its owner; an exception in it ends only that routine.</summary>
public sealed class Routine
{
    static readonly List<Routine> All = [];

    readonly Stack<IEnumerator<Wait>> steps = [];
    readonly Node node;
    readonly Component? component;
    List<Routine>? waiters;
    Wait wait;
    bool ended;

    static Routine() => PerRun.Track(typeof(Routine), All.Clear);

    Routine(Node node, Component? component) => (this.node, this.component) = (node, component);

    public bool IsRunning => !ended && !node.IsDestroyed && component is not { IsDestroyed: true };

    public void Stop() => ended = true;

    internal static Routine Start(IEnumerator<Wait> steps, Node node, Component? component)
    {
        var routine = new Routine(node, component);
        routine.steps.Push(steps);
        All.Add(routine);
        routine.Continue();
        return routine;
    }

    internal static void StepAll()
    {
        All.RemoveAll(static routine => !routine.IsRunning);
        // Steps may start routines, which join the end of the list; the count taken beforehand
        // leaves them for the next pass.
        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (Engine.Runs(All[i].node))
                All[i].Continue();
        }
    }

    internal static IEnumerator<Wait> Delayed(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    internal static IEnumerator<Wait> Repeated(float first, float period, Action action)
    {
        // Each deadline builds on the last one, so lateness does not add up: with a period of 1, a
        // call at 1.02 waits 0.98.
        for (var due = Clock.Time + first; ; due += period)
        {
            yield return Wait.Seconds((float)(due - Clock.Time));
            action();
        }
    }

    void Continue()
    {
        try
        {
            while (IsRunning && wait.IsOver)
                Step();
        }
        catch (Exception error)
        {
            ended = true;
            Log.Unhandled(error);
        }
    }

    void Step()
    {
        // A default wait is already over, so when nested steps run out, Continue's loop resumes
        // the outer ones in the same frame.
        wait = default;
        if (steps.Peek().MoveNext())
        {
            wait = steps.Peek().Current.FromNow();
            if (wait.Steps is { } inner)
                steps.Push(inner);
            if (wait.Routine is { IsRunning: true } other)
                (other.waiters ??= []).Add(this);
            return;
        }

        steps.Pop();
        if (steps.Count > 0)
            return;
        // Must precede the waiters, whose wait is over only once IsRunning is false.
        ended = true;
        waiters?.ForEach(waiter => waiter.Continue());
    }
}
