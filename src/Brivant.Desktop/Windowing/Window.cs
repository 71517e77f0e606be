using Brivant.Assets;
using static SDL.SDL3;

namespace Brivant.Desktop;

/// <summary>The program's one window, and the connection to the screen. It starts out hidden.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const float Ratio = Screen.Width / Screen.Height;
    private const int UsualHeight = 900;
    private const int SmallestHeight = 320;
    private const int RoomForTitleBar = 48;
    private const int IconSide = 128;
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    public Window()
    {
        SetHints();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new CannotRunException($"needs a screen, and found none: {SDL_GetError()}");

        // These have a framebuffer of their own. Going through the graphics card would cost 80 MB and gain nothing.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        int width = (int)(FirstHeight() * Ratio);
        Handle = SDL_CreateWindow(BrivantApp.Name, width, (int)(width / Ratio), Flags);
        if (Handle is null)
            throw new CannotRunException($"cannot open a window: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(Handle, (int)(SmallestHeight * Ratio), SmallestHeight);
        SDL_SetWindowAspectRatio(Handle, Ratio, Ratio);
        SetIcon();
    }

    public SDL_Window* Handle { get; }

    public Viewport Viewport
    {
        get
        {
            int width, height, pixelWidth, pixelHeight;
            SDL_GetWindowSize(Handle, &width, &height);
            SDL_GetWindowSizeInPixels(Handle, &pixelWidth, &pixelHeight);
            return new(new(width, height), pixelWidth, pixelHeight);
        }
    }

    public void Dispose()
    {
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    /// <summary>
    /// Shows a message in a box of its own, and waits until the user has read it. A program started from a menu has no terminal
    /// that would show its errors. Where there is no screen, nothing is shown.
    /// </summary>
    public static void Tell(string message)
    {
        SetHints();
        if (SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, BrivantApp.Name, message.Replace(". ", ".\n"), null);
        SDL_Quit();
    }

    // A variable of the same name in the environment overrides each hint.
    private static void SetHints()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, BrivantApp.Name);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // SDL's defaults suit a game.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // A finger or a pen must not arrive twice, as a touch and as the mouse.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");

        // Left to itself, SDL complains while it probes for Wayland, and settles for a driver that shows nothing.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, IsSet("WAYLAND_DISPLAY") && IsSet("XDG_RUNTIME_DIR") ? "wayland,x11" : "x11");

        static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
    }

    private static float FirstHeight()
    {
        var display = SDL_GetPrimaryDisplay();
        float scale = SDL_GetDisplayContentScale(display) is > 0 and var known ? known : 1;
        SDL_Rect usable;
        float room = SDL_GetDisplayUsableBounds(display, &usable) ? usable.h - RoomForTitleBar * scale : float.MaxValue;
        return Math.Max(SmallestHeight, Math.Min(UsualHeight * scale, room));
    }

    private void SetIcon()
    {
        using var bitmap = Icons.DrawAppIcon(IconSide);
        var icon = SDL_CreateSurfaceFrom(
            IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.Pixels.Address, bitmap.Pixels.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }
}
