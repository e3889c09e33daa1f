/*
 * Pins down when delayed, repeated and interpolated routines run their actions, and on which host
 * and thread. A test starts routines or queues actions, moves the sandbox on by frames or seconds,
 * and compares the list of what ran, in order. Starting a routine runs it up to its first wait at
 * once, so some effects show before any frame has passed. ThreadDispatcher needs Init before
 * actions are added, and drains its queue during a frame.
 */
using PelkaStudio.PelkaLibs.Utilities;
using static PelkaStudio.PelkaLibs.Utilities.CoroutineManager;

namespace LetrasViajeras.Tests;

public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so both the sandbox and
    /// the list start fresh.
    /// </summary>
    readonly Sandbox box = new Sandbox().Boot();
    readonly List<string> done = [];

    public void Dispose() => box.Dispose();

    [Fact]
    public void A_delay_of_nothing_still_waits_for_the_next_frame()
    {
        RunDelayedCoroutine(0, () => done.Add("ran")).StartCoroutine();
        Assert.Empty(done);

        box.Step();
        Assert.Equal(["ran"], done);
    }

    [Fact]
    public void Real_time_runs_on_while_game_time_stands_still()
    {
        // With a scale of zero only the routine given the unscaled delta can finish its second.
        // The frame count does not depend on time, so "frames" comes first.
        Clock.Scale = 0;
        RunDelayedCoroutine(1, () => done.Add("real"), deltaTimeFunction: TimeHelper.UnscaledDeltaTimeFunc).StartCoroutine();
        RunDelayedCoroutine(1, () => done.Add("game")).StartCoroutine();
        RunDelayedInFramesCoroutine(() => done.Add("frames"), 3).StartCoroutine();

        // Stops short of the one second; the next wait brings the total to 1.1 and passes it.
        box.Wait(0.9f);
        Assert.Equal(["frames"], done);
        box.Wait(0.2f);
        Assert.Equal(["frames", "real"], done);
        box.Wait(5);
        Assert.Equal(["frames", "real"], done);
    }

    [Fact]
    public void An_interrupted_delay_runs_its_action_at_once_and_an_interrupted_repeat_skips_its_end()
    {
        var stop = false;
        // The last argument is the condition that interrupts. It becomes true long before the 100
        // seconds are up, so what is recorded comes from the interruption: the delay and the
        // endless repeat run their actions, the timed repeat drops its own.
        RunDelayedCoroutine(100, () => done.Add("delayed"), () => stop).StartCoroutine();
        RunInEveryUpdateForAWhileCoroutine(100, null, () => done.Add("repeated"), () => stop).StartCoroutine();
        RunForeverInEveryUpdateCoroutine(() => { }, () => done.Add("forever"), () => stop).StartCoroutine();
        box.Wait(1);
        Assert.Empty(done);

        stop = true;
        box.Step();
        Assert.Equal(["delayed", "forever"], done);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(0.1f)]
    public void An_interpolation_always_ends_on_one(float seconds)
    {
        var values = new List<float>();
        LerpCoroutine(values.Add, () => done.Add("completed"), durationInSeconds: seconds).StartCoroutine();
        // With no time to fill, the single step of 1 and the completion both happen inside
        // StartCoroutine, before a frame passes. The wait below then shows that neither happens
        // again.
        if (seconds <= 0)
        {
            Assert.Equal([1f], values);
            Assert.Equal(["completed"], done);
        }
        box.Wait(1);

        Assert.Equal(1, values[^1]);
        // Sorting changes nothing, so the values never go backwards.
        Assert.Equal(values.Order(), values);
        // Over 0.1 seconds at least four steps must fall strictly between 0 and 1, which rules out
        // a jump straight to the end.
        Assert.True(seconds <= 0 ? values.Count == 1 : values.Count(value => value is > 0 and < 1) >= 4);
        Assert.Equal(["completed"], done);
    }

    [Fact]
    public void An_interpolation_without_its_step_is_logged_and_does_nothing()
    {
        LerpCoroutine(null, () => done.Add("completed")).StartCoroutine();
        box.Step();

        Assert.Empty(done);
        Assert.Contains("LerpCoroutine --> lerpAction cannot be null!", box.LogLines);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.5f, 0)]
    public void A_periodic_action_runs_once_a_period_until_the_time_is_up(float firstDelay, int atOnce)
    {
        var runs = 0;
        // Without a first delay the runs fall at 0, 0.25, 0.5 and 0.75, and the next at 1.0 is
        // past the 0.9. With a delay of 0.5 they fall at 0.5, 0.75, 1.0 and 1.25, so the 0.9
        // seconds count from the end of the delay; counted from the start, only two would fit.
        RunPeriodicallyForAWhileCoroutine(0.9f, 0.25f, () => runs++, firstDelay, () => done.Add("completed")).StartCoroutine();
        Assert.Equal(atOnce, runs);

        box.Wait(firstDelay + 0.6f);
        Assert.Equal(3, runs);
        box.Wait(0.6f);
        Assert.Equal((4, "completed"), (runs, done.Single()));
    }

    [Fact]
    public void A_routine_whose_owner_is_gone_runs_on_the_shared_host_until_stopped()
    {
        var owner = Scene.Spawn(new Owner());
        // Runs once on starting, which is the only "owned" in the list, because destroying the
        // owner ends the routine before the next frame.
        var owned = RunForeverInEveryUpdateCoroutine(() => done.Add("owned")).StartCoroutine(owner)!;
        owner.Destroy();
        // The owner is already destroyed, so the shared host takes the routine: one run on
        // starting and two from the frames make three.
        var hosted = RunForeverInEveryUpdateCoroutine(() => done.Add("hosted")).StartCoroutine(owner)!;
        box.Step(2);

        Assert.Equal(["owned", "hosted", "hosted", "hosted"], done);
        Assert.False(owned.IsRunning);
        Assert.Same(CoroutineManager.Instance, Scene.Find<CoroutineManager>());

        // Stopping goes through the same dead owner and must still reach the routine on the shared
        // host.
        hosted.StopCoroutine(owner);
        box.Step();
        Assert.Equal(4, done.Count);
    }

    [Fact]
    public void There_is_one_shared_host_and_none_once_the_game_quits()
    {
        var host = CoroutineManager.Instance;
        Scene.Spawn(new CoroutineManager());

        Assert.Same(host, CoroutineManager.Instance);
        Assert.Single(Scene.Root.Children, node => node.Get<CoroutineManager>() is not null);
        box.Quit();
        Assert.Null(CoroutineManager.Instance);
        // After quitting, starting a routine gives null instead of making a new host.
        Assert.Null(RunDelayedCoroutine(0, () => { }).StartCoroutine());
    }

    [Fact]
    public void Actions_handed_over_from_other_threads_run_on_the_main_thread_in_their_order()
    {
        ThreadDispatcher.Init();
        var main = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        var callbacks = new Thread(() =>
        {
            for (var i = 0; i < 3; i++)
            {
                // The loop variable is shared by all the closures and would read 3 by the time
                // they run, so each takes its own copy.
                var n = i;
                ThreadDispatcher.AddAction(() =>
                {
                    done.Add($"{n}");
                    threads.Add(Environment.CurrentManagedThreadId);
                });
            }
        });
        callbacks.Start();
        // Once the thread has ended all three actions are queued, so an empty list proves that
        // adding does not run them.
        callbacks.Join();
        Assert.Empty(done);

        box.Step();
        Assert.Equal(["0", "1", "2"], done);
        Assert.All(threads, thread => Assert.Equal(main, thread));
    }

    [Fact]
    public void A_failing_action_leaves_those_behind_it_for_the_next_frame()
    {
        ThreadDispatcher.Init();
        // A repeated Init must not add a second drain, which could run "after" in the same frame
        // as the failure.
        ThreadDispatcher.Init();
        ThreadDispatcher.AddAction(() =>
        {
            done.Add("first");
            // Joins the end of the queue, behind "after", which was added before the drain began.
            ThreadDispatcher.AddAction(() => done.Add("added while draining"));
        });
        ThreadDispatcher.AddAction(() => throw new InvalidOperationException("broken"));
        ThreadDispatcher.AddAction(() => done.Add("after"));

        // The exception ends this frame's drain. The failing action has already left the queue, or
        // it would block "after" in the next frame too.
        var errors = box.CatchUnhandled(() => box.Step());
        Assert.Equal(["first"], done);
        Assert.Equal("broken", errors.Single().Message);

        box.Step();
        Assert.Equal(["first", "after", "added while draining"], done);
    }

    sealed class Owner : Component;
}
