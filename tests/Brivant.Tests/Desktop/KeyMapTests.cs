using Brivant.Desktop;
using SDL;
using static SDL.SDL_Keycode;
using static SDL.SDL_Keymod;

namespace Brivant.Tests.Desktop;

public sealed class KeyMapTests
{
    // Escape only closes; the back key of the mouse and Alt+Left go back all the way; Home and Menu are no back keys.
    public static TheoryData<SDL_Keycode, SDL_Keymod, Key?> Meanings => new()
    {
        { SDLK_ESCAPE, SDL_KMOD_NONE, Key.Escape },
        { SDLK_AC_BACK, SDL_KMOD_NONE, Key.Back },
        { SDLK_LEFT, SDL_KMOD_LALT, Key.Back },
        { SDLK_LEFT, SDL_KMOD_LALT | SDL_KMOD_LSHIFT, Key.Left },
        { SDLK_LEFT, SDL_KMOD_NONE, Key.Left },
        { SDLK_HOME, SDL_KMOD_NONE, Key.Home },
        { SDLK_MENU, SDL_KMOD_NONE, Key.Menu },
        { SDLK_TAB, SDL_KMOD_LSHIFT, Key.Tab },
        { SDLK_SPACE, SDL_KMOD_NONE, Key.Space },
        { SDLK_UP, SDL_KMOD_LALT, Key.Up },
        { SDLK_PAGEDOWN, SDL_KMOD_NONE, Key.PageDown },
    };

    [Theory]
    [MemberData(nameof(Meanings))]
    public void Each_key_has_its_desktop_meaning(SDL_Keycode code, SDL_Keymod held, Key? meaning) =>
        Assert.Equal(meaning, KeyMap.MeaningOf(code, held));
}
