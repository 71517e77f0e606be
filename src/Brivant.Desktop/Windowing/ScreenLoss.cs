using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Brivant.Desktop;

/// <summary>
/// When the X server goes away, as it does at a logout, its library ends the process with exit code 1 from inside whichever
/// call notices. This is the last chance to save.
/// </summary>
internal sealed partial class ScreenLoss : IDisposable
{
    private readonly Handler handler;
    private readonly nint earlierHandler;

    private ScreenLoss(Action lastWords)
    {
        handler = _ =>
        {
            lastWords();
            return 0;
        };
        earlierHandler = XSetIOErrorHandler(Marshal.GetFunctionPointerForDelegate(handler));
    }

    private delegate int Handler(nint display);

    /// <summary>Null with other window systems: there the loss arrives as a quit event.</summary>
    public static ScreenLoss? Watch(Action lastWords) => SDL_GetCurrentVideoDriver() == "x11" ? new(lastWords) : null;

    public void Dispose()
    {
        XSetIOErrorHandler(earlierHandler);
        GC.KeepAlive(handler);
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetIOErrorHandler(nint handler);
}
