/*
 * Passes text to and from SDL's clipboard, reading a null result as empty.
 */
using static SDL.SDL3;

namespace LetrasViajeras.Desktop;

/// <summary>The desktop's clipboard.</summary>
sealed class Clipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
