using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Brivant.Desktop;

/// <summary>
/// Xlib ends the process with exit code 1, from inside whichever call notices, when the X server goes away, as it does at a
/// logout, and at any request that the server refuses. Another client may destroy the window, and then every request about it
/// is refused. These handlers are the last chance to save.
/// </summary>
internal sealed unsafe partial class ScreenLoss : IDisposable
{
    private readonly IoErrorHandler ioHandler;
    private readonly nint earlierIoHandler;
    private readonly ErrorHandler handler;
    private readonly nint earlierHandler;
    private readonly ulong windowNumber;
    private bool watching = true;
    private bool windowGone;

    private ScreenLoss(Window window, Action lastWords, Action windowLost)
    {
        windowNumber = (ulong)SDL_GetNumberProperty(
            SDL_GetWindowProperties(window.Handle), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        ioHandler = _ =>
        {
            lastWords();
            return 0;
        };
        handler = (display, error) =>
        {
            if (error->ResourceId == windowNumber)
            {
                if (!windowGone && watching)
                    windowLost();
                windowGone = true;
                return 0;
            }

            if (watching)
                lastWords();
            return ((delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int>)earlierHandler)(display, error);
        };
        earlierIoHandler = XSetIOErrorHandler(Marshal.GetFunctionPointerForDelegate(ioHandler));
        earlierHandler = XSetErrorHandler(Marshal.GetFunctionPointerForDelegate(handler));
    }

    private delegate int IoErrorHandler(nint display);

    private delegate int ErrorHandler(nint display, XErrorEvent* error);

    /// <summary>Null with other window systems: there the loss arrives as a quit event.</summary>
    /// <param name="lastWords">Runs inside Xlib, just before the process ends.</param>
    /// <param name="windowLost">Runs inside Xlib, and must make no request of the X server.</param>
    public static ScreenLoss? Watch(Window window, Action lastWords, Action windowLost) =>
        SDL_GetCurrentVideoDriver() == "x11" ? new(window, lastWords, windowLost) : null;

    public void Dispose()
    {
        watching = false;
        XSetIOErrorHandler(earlierIoHandler);

        // Once the window is gone, SDL's own clean-up makes requests about it too, and they must go on failing quietly.
        if (windowGone)
            GCHandle.Alloc(handler);
        else
            XSetErrorHandler(earlierHandler);
        GC.KeepAlive(ioHandler);
        GC.KeepAlive(handler);
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetIOErrorHandler(nint handler);

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(nint handler);

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public ulong ResourceId;
        public ulong Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
