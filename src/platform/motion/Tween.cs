namespace LetrasViajeras.Platform;

/// <summary>A value moving over time. It dies with its node; an exception in it ends only that tween.</summary>
public sealed class Tween
{
    const float Slack = 1e-5f;

    static readonly List<Tween> All = [];

    readonly Node node;
    readonly float duration;
    readonly Ease ease;
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    Action? started;
    Action? completed;
    double elapsed;
    double legs = 1;
    bool bounces;
    bool ended;

    static Tween() => PerRun.Track(typeof(Tween), All.Clear);

    /// <param name="begin">Called after the delay, to read the starting value; gives the step, which takes eased progress.</param>
    internal Tween(Node node, float duration, Ease ease, Func<Action<float>> begin)
    {
        (this.node, this.duration, this.ease, this.begin) = (node, duration, ease, begin);
        All.Add(this);
    }

    public bool IsRunning => !ended && !node.IsDestroyed;

    /// <summary>Waits before the first movement only.</summary>
    public Tween Delay(float seconds)
    {
        elapsed = -seconds;
        return this;
    }

    /// <summary>Goes there and back, the whole duration each way.</summary>
    public Tween AndBack(int times = 1)
    {
        (bounces, legs) = (true, 2 * times);
        return this;
    }

    /// <summary>Repeats without end: from the start each time, or to and fro after <see cref="AndBack"/>.</summary>
    public Tween Endlessly()
    {
        legs = double.PositiveInfinity;
        return this;
    }

    /// <summary>Calls <paramref name="action"/> when the delay is over, just before the first movement.</summary>
    public Tween OnStart(Action action)
    {
        started += action;
        return this;
    }

    /// <summary>Calls <paramref name="action"/> at the end, unless the tween was cancelled.</summary>
    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    public void Cancel() => ended = true;

    internal static void CancelAll(Node node)
    {
        foreach (var tween in All)
            tween.ended |= tween.node == node;
    }

    internal static void StepAll()
    {
        All.RemoveAll(static tween => !tween.IsRunning);
        for (int i = 0, count = All.Count; i < count; i++)
        {
            try
            {
                if (All[i].IsRunning && Engine.Runs(All[i].node))
                    All[i].Step();
            }
            catch (Exception error)
            {
                All[i].ended = true;
                Log.Unhandled(error);
            }
        }
    }

    void Step()
    {
        elapsed += Engine.IsStandingStill ? Clock.RealDelta : Clock.Delta;
        if (elapsed < 0)
            return;
        if (apply is null)
        {
            started?.Invoke();
            apply = begin();
        }

        var progress = duration > 0 ? (elapsed + Slack) / duration : legs;
        if (progress >= legs)
        {
            ended = true;
            apply(bounces ? 0 : 1);
            completed?.Invoke();
            return;
        }

        var share = (float)(progress % 1);
        apply(ease.At(bounces && (long)progress % 2 == 1 ? 1 - share : share));
    }
}
