using System.Diagnostics;
using System.Globalization;

namespace LetrasViajeras.Platform;

/// <summary>Everything a host decides for one run.</summary>
public sealed record EngineSetup(string DataFolder, Settings Settings)
{
    public TimeProvider Time { get; init; } = TimeProvider.System;
    public Random Random { get; init; } = new();
    public Vector2 ScreenSize { get; init; } = new(1080, 1920);
}

/// <summary>The frame loop. A host boots it, feeds it input and time, and shuts it down.</summary>
public static class Engine
{
    static readonly List<Node> Covers = [];

    static Engine() => PerRun.Track(typeof(Engine), Covers.Clear);

    public static bool IsRunning { get; private set; }
    public static bool IsPaused { get; private set; }

    /// <summary>Whether a cover stands the game still in this frame (<see cref="StandStillUnder"/>).</summary>
    public static bool IsStandingStill { get; private set; }
    public static bool QuitRequested { get; private set; }

    /// <summary>Asked when the window is closed. Whoever answers false calls <see cref="Quit"/> when ready.</summary>
    public static Func<bool>? MayClose { get; set; }

    public static void Boot(EngineSetup setup)
    {
        // A run that was never shut down still has the save's writer going, which would outlive its folder.
        Preferences.Close();
        Files.CloseWriters(LongestQuit);
        PerRun.Reset();
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = Device.Culture;
        Settings.Current = setup.Settings;
        Files.DataFolder = setup.DataFolder;
        Clock.Source = setup.Time;
        Chance.Source = setup.Random;
        Screen.Size = setup.ScreenSize;
        Preferences.Open(Files.InDataFolder(Preferences.FileName));
        IsRunning = true;
        Scene.Open();
    }

    /// <summary>Runs one frame that took <paramref name="seconds"/> of real time. A paused game stands still.</summary>
    public static void Step(float seconds)
    {
        if (IsPaused)
            return;
        Covers.RemoveAll(static cover => cover.IsDestroyed);
        IsStandingStill = Covers.Count > 0;
        Clock.Advance(seconds, IsStandingStill);
        MainThread.Drain();
        Scene.SwitchWhenLoaded();
        Component.StartPending();
        Component.StepAll();
        Routine.StepAll();
        Tween.StepAll();
        Layout.ArrangePending();
        Sound.Step(seconds);
        Input.EndFrame();
        Preferences.HandOver();
        Scene.Settle();
    }

    /// <summary>The longest a quit waits for the disk, whatever hangs: the save, the other files and the appends together.</summary>
    public static readonly TimeSpan LongestQuit = TimeSpan.FromSeconds(5);

    static long quitBegan;

    /// <summary>What is left of the quit's wait for the disk: all of it until a quit begins.</summary>
    public static TimeSpan QuitTimeLeft => quitBegan == 0 ? LongestQuit
        : Stopwatch.GetElapsedTime(quitBegan) is var spent && spent < LongestQuit ? LongestQuit - spent : TimeSpan.Zero;

    /// <summary>Stops the game and hands what changed to the writers, which put it on disk behind the frame.</summary>
    public static void Pause()
    {
        if (IsPaused)
            return;
        Input.Cancel();
        IsPaused = true;
        Component.Tell(component => component.OnPause(true));
        Preferences.HandOver();
    }

    public static void Resume()
    {
        if (!IsPaused)
            return;
        IsPaused = false;
        Component.Tell(component => component.OnPause(false));
    }

    /// <summary>
    /// Stands the game still for as long as <paramref name="cover"/> lives, as a phone stands an app still under a
    /// full-screen ad: game time stops, and so do the routines, tweens and component frames of everything outside the
    /// cover. The screen is still drawn, input delivered and sound mixed. Under the cover things go on, its tweens on real
    /// time; a routine there counts time with <see cref="Wait.RealSeconds"/>, since game time does not move for it either.
    /// </summary>
    public static void StandStillUnder(Node cover) => Covers.Add(cover);

    /// <summary>Whether <paramref name="node"/> gets its frame: always, but while the game stands still only under a cover.</summary>
    internal static bool Runs(Node node)
    {
        if (!IsStandingStill)
            return true;
        for (var above = node; above is not null; above = above.Parent)
        {
            if (Covers.Contains(above))
                return true;
        }
        return false;
    }

    /// <summary>Asks the host to shut down after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>The window's close button, which the application may turn down.</summary>
    public static void Close() => Guard(MayClose, static mayClose => QuitRequested |= mayClose?.Invoke() ?? true);

    /// <summary>
    /// Pauses, lets every component finish, and waits until the save, with all they did, is on disk, for at most
    /// <see cref="LongestQuit"/> in all. A save that is not on disk by then is a <see cref="Preferences.Failure"/>.
    /// </summary>
    public static void Shutdown()
    {
        if (!IsRunning)
            return;
        quitBegan = Stopwatch.GetTimestamp();
        Pause();
        Component.Tell(component => component.OnQuit());

        // What the quit settles, and what goes with the scene, is saved as one step.
        Scene.Close();
        Outside.Close();
        IsRunning = false;
        Preferences.Close(QuitTimeLeft);
        Files.CloseWriters(QuitTimeLeft);
        Appends.WaitUntilDone(QuitTimeLeft);
    }

    /// <summary>Runs game code whose failure must not take the frame down with it.</summary>
    internal static void Guard<T>(T subject, Action<T> call)
    {
        try
        {
            call(subject);
        }
        catch (Exception error)
        {
            Log.Unhandled(error);
        }
    }
}
