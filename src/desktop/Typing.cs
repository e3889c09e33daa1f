/*
 * Maps an SDL key press and its modifiers to an EditKey for Keyboard; FrameLoop calls it only
 * while something has the keyboard focus.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace LetrasViajeras.Desktop;

/// <summary>Turns the window's key presses into editing keys.</summary>
static class Typing
{
    public static void Press(in SDL_KeyboardEvent e)
    {
        // AltGr arrives as Ctrl with Alt on Windows, and types a character.
        var shortcut = (e.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
            && (e.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        var shift = (e.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0;
        // Letters count only as shortcuts: Ctrl+C gives Copy, while a plain C gives null here and
        // arrives as a text input event instead.
        EditKey? key = e.key switch
        {
            SDLK_LEFT => EditKey.Left,
            SDLK_RIGHT => EditKey.Right,
            SDLK_UP => EditKey.Up,
            SDLK_DOWN => EditKey.Down,
            SDLK_HOME => EditKey.Home,
            SDLK_END => EditKey.End,
            SDLK_BACKSPACE => EditKey.Backspace,
            SDLK_DELETE => EditKey.Delete,
            SDLK_RETURN or SDLK_KP_ENTER => EditKey.Enter,
            SDLK_TAB => EditKey.Tab,
            SDLK_A when shortcut => EditKey.SelectAll,
            SDLK_C when shortcut => EditKey.Copy,
            SDLK_X when shortcut => EditKey.Cut,
            SDLK_V when shortcut => EditKey.Paste,
            SDLK_INSERT when shift => EditKey.Paste,
            _ => null,
        };
        // Shift goes along as a flag, so Left and Shift+Left are the same key to Keyboard, told
        // apart by the second argument.
        if (key is not null)
            Keyboard.Press(key.Value, shift);
    }
}
