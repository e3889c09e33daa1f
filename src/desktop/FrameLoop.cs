/*
 * Drives the running program on the thread that calls Run. Each pass hands the waiting SDL events
 * to Handle, steps the engine by the time since the last pass began, draws, and sleeps for what is
 * left of the frame. It ends on a termination signal or once the engine reports a quit. SetPaused
 * keeps the engine and the sound paused or running together. Dispose closes the sound and lets go
 * of the signals.
 */
using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace LetrasViajeras.Desktop;

/// <summary>Feeds the engine the window's events and real time, sixty frames a second, until something asks it to quit.</summary>
sealed unsafe class FrameLoop : IDisposable
{
    const double FrameSeconds = 1 / 60.0;

    // After a stall the game goes on from where it was instead of leaping ahead.
    const double LongestStep = 0.1;

    readonly Window window;
    readonly PosixSignalRegistration[] signals;
    readonly Speakers? speakers;
    /// <summary>
    /// Set by a signal handler on another thread and read by Loop, hence volatile.
    /// </summary>
    volatile bool signalled;

    public FrameLoop(Window window)
    {
        this.window = window;
        speakers = window.Plan.IsGame ? Speakers.Open() : null;
        // Cancel keeps the signal from ending the process at once, so the loop finishes its pass
        // and Run returns to its caller, whose clean-up still runs.
        signals = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }
            .Select(signal => PosixSignalRegistration.Create(signal, context => context.Cancel = signalled = true))];
    }

    public Action<TimeSpan, bool>? AfterFrame { get; init; }

    /// <summary>How long the last frame took to step the engine, before it was drawn.</summary>
    internal static TimeSpan LastStep { get; private set; }

    public void Run()
    {
        // A full collection that stops every thread takes some thirty milliseconds of a frame; while the window runs the
        // collector does that work beside the game instead, unless memory runs short.
        var latency = GCSettings.LatencyMode;
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        try
        {
            Loop();
        }
        finally
        {
            GCSettings.LatencyMode = latency;
        }
    }

    void Loop()
    {
        window.Present();
        window.LoadIcon("Art/icon");
        var previous = Stopwatch.GetTimestamp();
        while (!signalled && !Engine.QuitRequested)
        {
            var began = Stopwatch.GetTimestamp();
            for (SDL_Event next; SDL_PollEvent(&next);)
                Handle(next);
            // Time is measured from start to start, so the sleep counts too: a 16.7 ms frame steps
            // by 0.0167, while a stall of 3 s steps by only 0.1.
            Engine.Step((float)Math.Min(Stopwatch.GetElapsedTime(previous, began).TotalSeconds, LongestStep));
            previous = began;
            // Counted from the start of the pass, so handling the events is included as well as
            // the step.
            LastStep = Stopwatch.GetElapsedTime(began);
            // This setter and the next call SDL only when the value changes, so assigning them
            // every frame costs little.
            window.ShowsHand = Input.TargetAt(Input.Position) is { Pressable: true };
            window.TakesTyping = Keyboard.Focus is not null;
            var drew = window.Present();
            var took = Stopwatch.GetElapsedTime(began);
            AfterFrame?.Invoke(took, drew);
            YoungObjects.BetweenFrames(TimeSpan.FromSeconds(FrameSeconds) - took);

            // A paused frame lasts 50 ms instead of 16.7: after 5 ms of work the loop sleeps for
            // about 45 ms, or 11.7 when running. A frame that ran over gets no sleep.
            var rest = (Engine.IsPaused ? 3 * FrameSeconds : FrameSeconds) - Stopwatch.GetElapsedTime(began).TotalSeconds;
            if (rest > 0)
                SDL_DelayNS((ulong)(rest * 1e9));
        }
    }

    public void Dispose()
    {
        speakers?.Dispose();
        foreach (var signal in signals)
            signal.Dispose();
    }

    void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Engine.Close();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.Resized();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                window.Exposed();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST when window.Plan.IsGame:
                SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Input.Move(window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Resumes before the press is passed on, so that the click that wakes a paused
                // game also counts as a press.
                SetPaused(false);
                Input.Press(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.Release(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when !Engine.IsPaused:
                Input.Scroll(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Keyboard.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when Keyboard.Focus is not null:
                Typing.Press(e.key);
                break;
            // Acts on release, and does so whether or not something has the keyboard focus.
            case SDL_EventType.SDL_EVENT_KEY_UP when e.key.key is SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK:
                Input.Back();
                break;
        }
    }

    void SetPaused(bool paused)
    {
        if (paused)
            Engine.Pause();
        else
            Engine.Resume();
        // Speakers are null for the tools and where no sound device opened; then only the engine
        // changes state.
        speakers?.Playing = !paused;
    }
}
