using static SDL.SDL3;

namespace Brivant.Desktop;

/// <summary>The small services of the computer.</summary>
/// <param name="unreadableZone">The file of the local time zone where it cannot be read, and the time is then UTC.</param>
internal sealed unsafe class DesktopSystem(Window window, string? unreadableZone) : IClock, IRandom, IClipboard, IDevice
{
    private const string DefaultLanguage = "en";

#pragma warning disable RS0030 // These are the clock and the random numbers that all other code is sent to.
    public DateTime Now => UnreadableZone is null ? DateTime.Now : DateTime.UtcNow;

    public string? UnreadableZone => unreadableZone;

    public float Between(float min, float max) => float.Lerp(min, max, Random.Shared.NextSingle());
#pragma warning restore RS0030

    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public string Language
    {
        get
        {
            int count;
            var locales = SDL_GetPreferredLocales(&count);
            string? code = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
            SDL_free(locales);

            // "C" and "POSIX" are locales, but no languages.
            return code is { Length: 2 or 3 } ? code.ToLowerInvariant() : DefaultLanguage;
        }
    }

    public bool HasScreenKeyboard => SDL_HasScreenKeyboardSupport();

    public void Vibrate(int milliseconds)
    {
    }

    public void MoveToBackground() => SDL_MinimizeWindow(window.Handle);
}
