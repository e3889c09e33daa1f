/*
 * Steps a sandboxed game in frames of 0.1 s and checks tweens and routines against what each frame
 * should hold, so a duration of 0.4 s means four steps. Callbacks and routines add names to the
 * shared list, whose order is then the order of events. The curves are checked on their own,
 * without any stepping.
 */
namespace LetrasViajeras.Tests;

public sealed class MotionTests : IDisposable
{
    /// <summary>
    /// Initialisers run from top to bottom, so the sandbox is booted before the node joins the
    /// scene.
    /// </summary>
    readonly Sandbox box = new Sandbox { FrameSeconds = 0.1f }.Boot();
    readonly Node node = Scene.Root.Add(new Node());
    readonly List<string> done = [];

    public void Dispose() => box.Dispose();

    // Values of the standard curves, worked out by hand from their formulas.
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBack, 1.2f, 1)]
    [InlineData(Ease.InBack, -0.5f, 0)]
    public void Curves_follow_their_formulas(Ease ease, float t, float expected) => Assert.Equal(expected, ease.At(t), 5);

    [Fact]
    public void A_tween_waits_for_its_delay_starts_from_what_it_finds_and_ends_exactly_on_its_target()
    {
        // The scale is set to 0.5 after this call but before the delay ends, and the tween must
        // start from that value, not from the one it had here.
        node.ScaleTo(2, 0.4f, Ease.OutBack).Delay(0.2f)
            .OnStart(() => done.Add(node.Scale == 0.5f ? "start" : "moved early"))
            .Then(() => done.Add("end"));
        node.Scale = 0.5f;
        box.Step(2);
        Assert.Equal(0.5f, node.Scale, 2);

        box.Step();
        // One frame of four is a quarter of the way, over a distance of 1.5 from 0.5 to 2.
        Assert.Equal(0.5f + 1.5f * Ease.OutBack.At(0.25f), node.Scale, 3);
        box.Step(2);
        // At three quarters OutBack gives about 1.06, so the scale overshoots to about 2.1 before
        // it settles.
        Assert.True(node.Scale > 2);
        box.Step();
        Assert.Equal((2f, "start", "end"), (node.Scale, done[0], done[1]));
    }

    [Fact]
    public void Loops_go_from_the_start_again_or_to_and_fro()
    {
        var looped = new List<float>();
        var bounced = new List<float>();
        node.Animate(0, 1, 0.2f, looped.Add).Endlessly();
        node.Animate(0, 1, 0.2f, bounced.Add).AndBack(2).Then(() => done.Add("back"));
        box.Step(9);

        // A lap is two frames. The endless tween shows 0 at each lap's end, already wrapped to the
        // start, so 1 is never seen.
        Assert.Equal([0.5f, 0, 0.5f, 0, 0.5f, 0, 0.5f, 0, 0.5f], looped, new Near());
        // Two trips there and back take eight frames, so the ninth step adds no value.
        Assert.Equal([0.5f, 1, 0.5f, 0, 0.5f, 1, 0.5f, 0], bounced, new Near());
        Assert.Equal(["back"], done);
    }

    [Fact]
    public void Tweens_are_cancelled_by_handle_or_by_node_and_die_with_their_node()
    {
        var other = Scene.Root.Add(new Node());
        var byHandle = node.MoveTo(new(100, 0), 1).Then(() => done.Add("handle"));
        node.FadeTo(0, 1).Then(() => done.Add("node"));
        other.RotateBy(90, 1).Then(() => done.Add("gone"));
        var kept = Scene.Root.Add(new Node());
        kept.FlyAlong(new(new(0, 0), new(0, 100), new(100, 100), new(100, 0)), 1).Then(() => done.Add("kept"));
        box.Step(5);

        byHandle.Cancel();
        node.CancelTweens();
        other.Destroy();
        box.Step(10);

        Assert.Equal(["kept"], done);
        // Five frames of ten leave both values halfway, and cancelling keeps them there without
        // jumping to either end or running Then.
        Assert.Equal((50, 0.5f), (node.X, node.Alpha), new Near());
        Assert.False(byHandle.IsRunning);
        Assert.Equal(new Vector2(100, 0), kept.WorldPosition);
    }

    [Fact]
    public void Routines_wait_for_frames_game_and_real_seconds_and_each_other()
    {
        // At half speed 0.5 game seconds take ten frames, while 0.5 real seconds take five.
        Clock.Scale = 0.5f;
        var first = node.Run(Steps("frames", Wait.Frames(3)));
        node.Run(Steps("game", Wait.Seconds(0.5f)));
        node.Run(Steps("real", Wait.RealSeconds(0.5f)));
        node.Run(Steps("after frames", Wait.For(first)));
        // Wait.For also takes a routine that isn't running yet; the outer one goes on when the
        // nested one has ended.
        node.Run(Steps("inner", Wait.For(Steps("nested", Wait.Frames(1)))));
        Assert.Empty(done);

        box.Step(11);

        Assert.Equal(["nested", "inner", "frames", "after frames", "real", "game"], done);
    }

    [Fact]
    public void A_routine_dies_with_its_node_and_a_failing_one_ends_alone()
    {
        var doomed = Scene.Root.Add(new Node());
        doomed.Run(Steps("doomed", Wait.Frames(2)));
        node.Run(Failing());
        node.Run(Steps("fine", Wait.Frames(2)));
        // Ticks fall due at 0, 0.2 and 0.4 s, so the four frames stepped below hold three of them.
        var every = node.Attach(new Owner()).Every(0.2f, () => done.Add("tick"), firstAfter: 0);

        var errors = box.CatchUnhandled(() => box.Step());
        // Destroyed after one frame of the two it waits for, so its name must never appear.
        doomed.Destroy();
        box.Step(3);

        Assert.Equal("fails", errors.Single().Message);
        Assert.Equal(["tick", "fine", "tick", "tick"], done);
        every.Stop();
    }

    /// <summary>
    /// The name is added only when the wait is over, so the list shows the order in which waits
    /// ended.
    /// </summary>
    IEnumerator<Wait> Steps(string name, Wait wait)
    {
        yield return wait;
        done.Add(name);
    }

    static IEnumerator<Wait> Failing()
    {
        yield return Wait.Frame;
        throw new InvalidOperationException("fails");
    }

    /// <summary>
    /// Has no behaviour; it exists because Every is called on a component.
    /// </summary>
    sealed class Owner : Component;

    sealed class Near : IEqualityComparer<float>, IEqualityComparer<(float, float)>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;
        public bool Equals((float, float) a, (float, float) b) => Equals(a.Item1, b.Item1) && Equals(a.Item2, b.Item2);
        /// <summary>
        /// Values that count as equal here may differ in their bits, so a constant hash is the only
        /// one that can't contradict Equals.
        /// </summary>
        public int GetHashCode(float value) => 0;
        public int GetHashCode((float, float) value) => 0;
    }
}
