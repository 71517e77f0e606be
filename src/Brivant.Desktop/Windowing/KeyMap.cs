/*
 * Translates an SDL key code and its held modifiers into the app's keys and modifier flags,
 * keeping no state. InputTranslator asks only when a key goes down and matches the release by
 * scancode, so letting a modifier go first changes nothing.
 */
using static SDL.SDL_Keycode;
using static SDL.SDL_Keymod;

namespace Brivant.Desktop;

/// <summary>What the keys of a keyboard mean to the app.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Null makes the caller ignore the press; a letter without a command modifier ends there, and
    /// its character arrives as text input instead.
    /// </summary>
    public static Key? MeaningOf(SDL_Keycode code, SDL_Keymod held)
    {
        // Some keyboards type characters with Ctrl and Alt together.
        bool command = Has(held, SDL_KMOD_CTRL | SDL_KMOD_GUI) && !Has(held, SDL_KMOD_ALT);
        bool shift = Has(held, SDL_KMOD_SHIFT);
        // The first matching arm wins, so guarded arms must precede broader ones: Ctrl+Shift+Z
        // fails the Undo guard and falls to Redo, and Ctrl+Shift+Insert copies before Shift+Insert
        // can paste.
        return code switch
        {
            SDLK_ESCAPE => Key.Escape,
            SDLK_AC_BACK => Key.Back,
            SDLK_LEFT when Has(held, SDL_KMOD_ALT) && !Has(held, SDL_KMOD_CTRL | SDL_KMOD_GUI | SDL_KMOD_SHIFT) => Key.Back,
            SDLK_MENU or SDLK_APPLICATION => Key.Menu,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_LEFT => Has(held, SDL_KMOD_GUI) ? Key.Home : Key.Left,
            SDLK_RIGHT => Has(held, SDL_KMOD_GUI) ? Key.End : Key.Right,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => shift ? Key.Cut : Key.Delete,
            SDLK_UP => Key.Up,
            SDLK_DOWN => Key.Down,
            SDLK_PAGEUP => Key.PageUp,
            SDLK_PAGEDOWN => Key.PageDown,
            SDLK_TAB => Key.Tab,
            SDLK_SPACE => Key.Space,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_A when command => Key.SelectAll,
            SDLK_C or SDLK_INSERT when command => Key.Copy,
            SDLK_X when command => Key.Cut,
            SDLK_V when command => Key.Paste,
            SDLK_INSERT when shift => Key.Paste,
            SDLK_Z when command && !shift => Key.Undo,
            SDLK_Z or SDLK_Y when command => Key.Redo,
            _ => null,
        };
    }

    /// <summary>
    /// Flags add up: on macOS Alt alone yields Word and Alt together.
    /// </summary>
    public static KeyModifiers ModifiersOf(SDL_Keymod held) =>
        (Has(held, SDL_KMOD_SHIFT) ? KeyModifiers.Select : KeyModifiers.None)
        | (Has(held, OperatingSystem.IsMacOS() ? SDL_KMOD_ALT : SDL_KMOD_CTRL) ? KeyModifiers.Word : KeyModifiers.None)
        | (Has(held, SDL_KMOD_ALT) ? KeyModifiers.Alt : KeyModifiers.None);

    /// <summary>
    /// One shared bit is enough, so a negated call means that none of the listed modifiers is held.
    /// </summary>
    private static bool Has(SDL_Keymod held, SDL_Keymod any) => (held & any) != 0;
}
