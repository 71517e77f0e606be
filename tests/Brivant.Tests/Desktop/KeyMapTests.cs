/*
 * Checks KeyMap against a table in which each row gives an SDL key, the modifiers held with it,
 * and the expected meaning and modifiers. The two answers come from separate calls, so a chord
 * that changes a key's meaning still reports the modifiers that were held. A key without a meaning
 * of its own gives null.
 */
using Brivant.Desktop;
using SDL;
using static SDL.SDL_Keycode;
using static SDL.SDL_Keymod;

namespace Brivant.Tests.Desktop;

public sealed class KeyMapTests
{
    // Escape only closes; the back key of the mouse and Alt+Left go back all the way; Home and Menu are no back keys.
    public static TheoryData<SDL_Keycode, SDL_Keymod, Key?, KeyModifiers> Meanings => new()
    {
        { SDLK_ESCAPE, SDL_KMOD_NONE, Key.Escape, KeyModifiers.None },
        { SDLK_AC_BACK, SDL_KMOD_NONE, Key.Back, KeyModifiers.None },
        { SDLK_LEFT, SDL_KMOD_LALT, Key.Back, KeyModifiers.Alt },
        { SDLK_LEFT, SDL_KMOD_LALT | SDL_KMOD_LSHIFT, Key.Left, KeyModifiers.Alt | KeyModifiers.Select },
        { SDLK_LEFT, SDL_KMOD_NONE, Key.Left, KeyModifiers.None },
        { SDLK_LEFT, SDL_KMOD_LCTRL, Key.Left, KeyModifiers.Word },
        { SDLK_RIGHT, SDL_KMOD_RCTRL | SDL_KMOD_LSHIFT, Key.Right, KeyModifiers.Word | KeyModifiers.Select },
        { SDLK_UP, SDL_KMOD_LSHIFT, Key.Up, KeyModifiers.Select },
        { SDLK_HOME, SDL_KMOD_NONE, Key.Home, KeyModifiers.None },
        { SDLK_MENU, SDL_KMOD_NONE, Key.Menu, KeyModifiers.None },
        { SDLK_TAB, SDL_KMOD_LSHIFT, Key.Tab, KeyModifiers.Select },
        { SDLK_SPACE, SDL_KMOD_NONE, Key.Space, KeyModifiers.None },
        { SDLK_RETURN, SDL_KMOD_NONE, Key.Enter, KeyModifiers.None },
        { SDLK_KP_ENTER, SDL_KMOD_NONE, Key.Enter, KeyModifiers.None },
        { SDLK_UP, SDL_KMOD_LALT, Key.Up, KeyModifiers.Alt },
        { SDLK_PAGEUP, SDL_KMOD_NONE, Key.PageUp, KeyModifiers.None },
        { SDLK_PAGEDOWN, SDL_KMOD_NONE, Key.PageDown, KeyModifiers.None },
        { SDLK_DELETE, SDL_KMOD_NONE, Key.Delete, KeyModifiers.None },
        { SDLK_DELETE, SDL_KMOD_RSHIFT, Key.Cut, KeyModifiers.Select },
        { SDLK_Z, SDL_KMOD_LCTRL, Key.Undo, KeyModifiers.Word },
        { SDLK_Z, SDL_KMOD_LCTRL | SDL_KMOD_LSHIFT, Key.Redo, KeyModifiers.Word | KeyModifiers.Select },
        { SDLK_Y, SDL_KMOD_RCTRL, Key.Redo, KeyModifiers.Word },
        { SDLK_Y, SDL_KMOD_NONE, null, KeyModifiers.None },
    };

    /// <summary>
    /// Comparing both answers as one tuple shows them together when a row fails. Shift+Delete, for
    /// example, must give Cut and still Select, and Alt+Left gives Back, while adding Shift to it
    /// gives Left again. Left and right modifiers count alike: SDL_KMOD_LCTRL and SDL_KMOD_RCTRL
    /// both become Word.
    /// </summary>
    [Theory]
    [MemberData(nameof(Meanings))]
    public void Each_key_has_its_desktop_meaning(SDL_Keycode code, SDL_Keymod held, Key? meaning, KeyModifiers modifiers) =>
        Assert.Equal((meaning, modifiers), (KeyMap.MeaningOf(code, held), KeyMap.ModifiersOf(held)));
}
