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
        WineDisplays.KeepDirect3DOff();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new CannotRunException($"needs a screen, and found none: {SDL_GetError()}");

        // These have a framebuffer of their own. Going through the graphics card would cost 80 MB and gain nothing.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        var room = Room(SDL_GetPrimaryDisplay());
        int width = (int)(FirstHeight(room) * Ratio);
        Handle = SDL_CreateWindow(BrivantApp.Name, width, (int)(width / Ratio), Flags);
        if (Handle is null)
            throw new CannotRunException($"cannot open a window: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(Handle, (int)(SmallestHeight * Ratio), SmallestHeight);
        SetIcon();

        // In a tile or maximised, SDL keeps a ratio on Wayland with black bars of its own, where the margins should have their
        // colour; and there no window grows past the screen.
        if (SDL_GetCurrentVideoDriver() == "wayland")
            return;

        // Keeping the ratio, a window manager would rather grow a window off the screen than leave it narrower than asked.
        SDL_SetWindowAspectRatio(Handle, Ratio, Ratio);
        if (room is var (roomWidth, roomHeight))
            SDL_SetWindowMaximumSize(Handle, Math.Max(roomWidth, (int)(SmallestHeight * Ratio)), Math.Max(roomHeight, SmallestHeight));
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

    /// <summary>
    /// Shrinks the window to the screen where the window manager has grown it past the screen to keep its ratio, as it may when
    /// the user makes it wider.
    /// </summary>
    public void KeepOnScreen()
    {
        int width, height;
        if (SDL_GetCurrentVideoDriver() == "wayland" || Room(SDL_GetDisplayForWindow(Handle)) is not var (roomWidth, roomHeight)
            || !SDL_GetWindowSize(Handle, &width, &height) || (width <= roomWidth && height <= roomHeight))
            return;

        int fitting = Math.Max(SmallestHeight, Math.Min(roomHeight, (int)(roomWidth / Ratio)));
        SDL_SetWindowSize(Handle, (int)(fitting * Ratio), fitting);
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
        WineDisplays.KeepDirect3DOff();
        if (SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, BrivantApp.Name, MessageText.Wrap(message), null);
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

    private static float FirstHeight((int Width, int Height)? room) =>
        Math.Max(SmallestHeight, Math.Min(UsualHeight * Scale, room?.Height ?? float.MaxValue));

    /// <summary>The usable area of the screen in window points, less a title bar; null where the system does not tell.</summary>
    private static (int Width, int Height)? Room(SDL_DisplayID display)
    {
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(display, &usable) && usable.w > 0 && usable.h > 0
            ? (usable.w, usable.h - (int)(RoomForTitleBar * Scale))
            : null;
    }

    private static float Scale => SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()) is > 0 and var known ? known : 1;

    private void SetIcon()
    {
        using var bitmap = Icons.DrawAppIcon(IconSide);
        var icon = SDL_CreateSurfaceFrom(
            IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.Pixels.Address, bitmap.Pixels.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }
}
