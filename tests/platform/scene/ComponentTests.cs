/*
 * Attaches recording components to scene nodes in a booted Sandbox and compares the exact sequence
 * of callbacks they heard. Probe adds a line to the static list Heard for a lifecycle callback,
 * while Failing throws from two of them. A test builds its nodes, advances frames with box.Step or
 * time with box.Wait, and then compares Heard. Because xUnit makes a new instance per test and the
 * static list outlives it, the constructor empties the list first. Some tests empty it again
 * midway, so that only what follows counts.
 */
namespace LetrasViajeras.Tests;

public sealed class ComponentTests : IDisposable
{
    static readonly List<string> Heard = [];

    readonly Sandbox box = new Sandbox().Boot();

    public ComponentTests() => Heard.Clear();

    public void Dispose() => box.Dispose();

    [Fact]
    public void Components_start_and_step_in_the_order_they_were_attached()
    {
        var node = Scene.Root.Add(new Node());
        // "b" and "c" share a node and "a" is attached elsewhere between them. The expected b, a,
        // c therefore shows that order follows attachment across the scene, not node by node.
        node.Attach(new Probe("b"));
        Scene.Spawn(new Probe("a"));
        node.Attach(new Probe("c"));
        Assert.Equal(["b create", "b enable", "a create", "a enable", "c create", "c enable"], Heard);

        Heard.Clear();
        box.Step();
        Assert.Equal(["b start", "a start", "c start", "b frame", "a frame", "c frame"], Heard);
    }

    [Fact]
    public void A_component_starts_only_once_its_node_is_active_and_it_is_enabled()
    {
        var parent = Scene.Root.Add(new Node().Hidden());
        var probe = parent.Add(new Node()).Attach(new Probe("p"));
        // Two frames under a hidden parent give only "p create": enabling and starting both wait
        // for the whole chain of nodes to be active.
        box.Step(2);
        Assert.Equal(["p create"], Heard);

        parent.Active = true;
        // Showing the parent enables the probe at once, and switching it off before the next frame
        // disables it unstarted. Hence enable, disable, enable come before the single start, which
        // needs a frame with the probe switched on.
        probe.Enabled = false;
        box.Step();
        probe.Enabled = true;
        box.Step();
        parent.Active = false;
        box.Step();
        Assert.Equal(["p create", "p enable", "p disable", "p enable", "p start", "p frame", "p disable"], Heard);
    }

    [Fact]
    public void Pause_resume_and_quit_reach_every_component_and_a_destroyed_one_hears_nothing_more()
    {
        var kept = Scene.Spawn(new Probe("k"));
        var gone = Scene.Spawn(new Probe("g"));
        box.Step();
        gone.Node.Destroy();
        // Cleared after Destroy, so that what "g" heard up to then is left out and a later line
        // from it would fail the comparison.
        Heard.Clear();

        Engine.Pause();
        box.Step();
        Engine.Resume();
        box.Step();
        Assert.True(gone.IsDestroyed && !kept.IsDestroyed);
        box.Quit();

        // The frame stepped while paused leaves no "k frame", and quitting brings its own pause
        // before quit and disable.
        Assert.Equal(["k pause", "k resume", "k frame", "k pause", "k quit", "k disable"], Heard);
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_others_go_on()
    {
        Scene.Spawn(new Probe("a"));
        Scene.Spawn(new Failing());
        Scene.Spawn(new Probe("b"));

        var errors = box.CatchUnhandled(() => box.Step());

        // Both errors come from Failing in one step: its failed start does not keep its frame from
        // running. "b", attached after it, shows that the round goes on.
        Assert.Equal(2, errors.Count);
        Assert.Equal(["a frame", "b frame"], Heard.Where(line => line.EndsWith("frame")));
    }

    [Fact]
    public void A_scene_loaded_in_the_background_takes_over_once_ready_and_kept_nodes_stay()
    {
        var kept = Scene.Root.Add(new Node { Name = "kept" });
        Scene.Keep(kept);
        var old = Scene.Spawn(new Probe("old"));
        var ready = new TaskCompletionSource();
        var load = Scene.LoadAsync(root => root.Add(new Node { Name = "new" }), ready.Task);
        box.Step(3);
        // With its task still pending the load does not finish, however many frames pass, and the
        // old scene lives on.
        Assert.Equal((0.45f, false, false), (load.Progress, load.IsDone, old.IsDestroyed));

        ready.SetResult();
        // Held is set before the next step, so the load stays unfinished although its task is
        // complete; the step after the release lets the new scene in.
        load.Held = true;
        box.Step();
        Assert.False(load.IsDone);
        load.Held = false;
        box.Step();

        Assert.Equal((1f, true, true), (load.Progress, load.IsDone, old.IsDestroyed));
        // The kept node survives the change but is no longer found among the root's children.
        Assert.Equal(["new"], Scene.Root.Children.Select(node => node.Name));
        Assert.False(kept.IsDestroyed);
    }

    [Fact]
    public void The_game_stands_still_under_a_cover_and_the_cover_goes_on_in_real_time()
    {
        var game = Scene.Root.Add(new Node());
        game.Attach(new Probe("game"));
        var ticks = new List<string>();
        game.Run(Ticking("second", Wait.Seconds(1)));
        game.Run(Ticking("frame", Wait.Frame));
        game.MoveTo(new(100, 0), 1);
        box.Step();

        var cover = Scene.Overlay.Add(new Node());
        cover.Attach(new Probe("cover"));
        cover.MoveTo(new(60, 0), 0.5f);
        Engine.StandStillUnder(cover);
        var (time, gameX) = (Clock.Time, game.X);
        Heard.Clear();
        ticks.Clear();
        // Two seconds would be enough to finish the game's one-second move and wait, so unchanged
        // values prove that it stood still. The cover's half-second move does finish, at 60.
        box.Wait(2);

        Assert.Equal((time, gameX, 60f), (Clock.Time, game.X, cover.X));
        Assert.Empty(ticks);
        Assert.DoesNotContain(Heard, line => line.StartsWith("game"));
        Assert.Contains("cover frame", Heard);

        cover.Destroy();
        // 1.1 seconds exceed the full second that the move and the wait need, whatever part of it
        // had passed before the cover came.
        box.Wait(1.1f);
        Assert.Equal(100f, game.X);
        Assert.Contains("second", ticks);
        Assert.Contains("game frame", Heard);

        // Adds the name only after a wait is over, so a coroutine that is not resumed leaves no
        // tick.
        IEnumerator<Wait> Ticking(string name, Wait wait)
        {
            while (true)
            {
                yield return wait;
                ticks.Add(name);
            }
        }
    }

    sealed class Probe(string name) : Component
    {
        protected override void OnCreate() => Heard.Add($"{name} create");
        protected override void OnStart() => Heard.Add($"{name} start");
        protected override void OnFrame() => Heard.Add($"{name} frame");
        protected override void OnEnable() => Heard.Add($"{name} enable");
        protected override void OnDisable() => Heard.Add($"{name} disable");
        protected internal override void OnPause(bool paused) => Heard.Add($"{name} {(paused ? "pause" : "resume")}");
        protected internal override void OnQuit() => Heard.Add($"{name} quit");
    }

    sealed class Failing : Component
    {
        protected override void OnStart() => throw new InvalidOperationException("start");
        protected override void OnFrame() => throw new InvalidOperationException("frame");
    }
}
