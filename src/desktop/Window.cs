using LetrasViajeras.Tools;
using SDL;
using static SDL.SDL3;

namespace LetrasViajeras.Desktop;

/// <param name="ScreenSize">The screen that the application sees.</param>
/// <param name="Size">The size that the window opens at, where the display has room.</param>
/// <param name="IsGame">Only the game has sound, locks the data folder and pauses in the background.</param>
sealed record WindowPlan(string Title, Vector2 ScreenSize, Vector2 Size, bool IsGame = true)
{
    public static readonly WindowPlan Game = new("Letras Viajeras", new(1080, 1920), new(540, 960));
    public static readonly WindowPlan Tools =
        new("Letras Viajeras: authoring", ToolsCommand.ScreenSize, new(1440, 810), IsGame: false);
}

/// <summary>The native window. The scene is drawn straight into its surface.</summary>
sealed unsafe class Window : IDisposable
{
    const int IconSide = 128;

    readonly SDL_Window* handle;
    readonly SDL_Cursor* hand;
    Renderer? renderer;
    Viewport viewport;
    bool exposed;

    public Window(WindowPlan plan)
    {
        Plan = plan;
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_QUIT_ON_LAST_WINDOW_CLOSE, "0");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // Under a window manager X's input extension hands SDL each button a second time beside the core events, and a press
        // and release that come together become two clicks: one act of a button, one hint or one next level, would run
        // twice. The core events carry all that the window uses, touch screens included, which X turns into the pointer.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // With no display SDL falls back to a driver that shows nothing, and the game would run unseen. A display
        // protocol that is not there complains as it is tried; that goes to the log once there is one.
        // The refusal gives SDL's own reason, which tells a display that is not there from one that refused.
        var started = NativeChatter.Catch(() => SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO), out var said);
        if (!started)
            throw new LaunchException($"There is no display to open a window on: {Reason(SDL_GetError())}");
        if (SDL_GetCurrentVideoDriver() is var driver and ("offscreen" or "dummy" or "evdev"))
            throw new LaunchException($"There is no display to open a window on: only SDL's \"{driver}\" video driver started.");
        LibrariesSaid = said;

        SDL_Rect room;
        var scale = MathF.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));
        if (SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room))
            scale = MathF.Min(scale, MathF.Min(room.w / plan.Size.X, room.h / plan.Size.Y));
        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        handle = SDL_CreateWindow(plan.Title, (int)(plan.Size.X * scale), (int)(plan.Size.Y * scale), Flags);
        if (handle is null)
            throw new LaunchException($"The window cannot be opened: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(handle, (int)(plan.Size.X / 3), (int)(plan.Size.Y / 3));
        hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    }

    public WindowPlan Plan { get; }

    static string Reason(string? error) => string.IsNullOrWhiteSpace(error) ? "SDL gave no reason." : error.Trim().TrimEnd('.') + ".";

    /// <summary>What the display libraries wrote to the error stream as the window opened.</summary>
    public string LibrariesSaid { get; } = "";

    /// <summary>While set, keys are composed into text, dead keys and input methods included.</summary>
    public bool TakesTyping
    {
        get;
        set
        {
            if (field != value)
                _ = value ? SDL_StartTextInput(handle) : SDL_StopTextInput(handle);
            field = value;
        }
    }

    public bool ShowsHand
    {
        get;
        set
        {
            if (field != value)
                SDL_SetCursor(value ? hand : SDL_GetDefaultCursor());
            field = value;
        }
    }

    /// <summary>Draws the icon in the background, since the first drawing of a run is slow.</summary>
    public void LoadIcon(string path)
    {
        if (Artwork.Load(path) is { } icon)
            Task.Run(() => Offscreen.Rasterise(icon, IconSide)).ThenOnMainThread(pixels => SetIcon(pixels.Result));
    }

    public Vector2 ToScreen(float x, float y) => viewport.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(handle));

    /// <summary>The size in pixels of the process's first window; nothing when it has none.</summary>
    internal static (int Width, int Height) FirstSizeInPixels()
    {
        int count, width = 0, height = 0;
        var windows = SDL_GetWindows(&count);
        var known = count > 0 && SDL_GetWindowSizeInPixels(windows[0], &width, &height);
        SDL_free(windows);
        return known ? (width, height) : (0, 0);
    }

    /// <summary>The old surface is gone after a resize.</summary>
    public void Resized()
    {
        renderer?.Dispose();
        renderer = null;
    }

    public void Exposed() => exposed = true;

    /// <summary>Draws and shows what changed, and answers whether anything did.</summary>
    public bool Present()
    {
        if (renderer is null)
        {
            var surface = SDL_GetWindowSurface(handle);
            if (surface is null)
                return false;
            if (surface->format is not (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
                throw new LaunchException("The display must be set to 24-bit or 32-bit colour.");
            viewport = new(surface->w, surface->h);
            renderer = new(surface->pixels, surface->pitch, viewport);
        }

        var painted = renderer.Draw();
        var areas = stackalloc SDL_Rect[painted.Count];
        for (var i = 0; i < painted.Count; i++)
            areas[i] = new() { x = painted[i].X, y = painted[i].Y, w = painted[i].Width, h = painted[i].Height };
        if (exposed)
            SDL_UpdateWindowSurface(handle);
        else if (painted.Count > 0)
            SDL_UpdateWindowSurfaceRects(handle, areas, painted.Count);
        exposed = false;
        return painted.Count > 0;
    }

    public void Dispose()
    {
        renderer?.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    void SetIcon(byte[] pixels)
    {
        fixed (byte* first = pixels)
        {
            var surface = SDL_CreateSurfaceFrom(IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, (nint)first, IconSide * 4);
            SDL_SetWindowIcon(handle, surface);
            SDL_DestroySurface(surface);
        }
    }
}
