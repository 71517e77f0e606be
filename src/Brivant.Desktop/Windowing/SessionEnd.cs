using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Brivant.Desktop;

/// <summary>
/// At a logout or shutdown Windows asks each window whether the session may end, tells it that it does, and ends the process as
/// soon as the window has answered. SDL reports neither message, and sends them to the window straight, past every hook, so
/// the window's procedure is wrapped to save before it answers.
/// </summary>
internal sealed unsafe partial class SessionEnd : IDisposable
{
    private const int WindowProcedure = -4; // GWLP_WNDPROC
    private const uint EndSession = 0x0016; // WM_ENDSESSION

    private readonly nint window;
    private readonly Procedure procedure;
    private readonly nint earlierProcedure;
    private readonly Action lastWords;

    private SessionEnd(nint window, Action lastWords)
    {
        this.window = window;
        this.lastWords = lastWords;
        procedure = Answer;
        earlierProcedure = SetWindowLongPtrW(window, WindowProcedure, Marshal.GetFunctionPointerForDelegate(procedure));
    }

    private delegate nint Procedure(nint window, uint message, nuint first, nint second);

    /// <summary>Null where Windows does not run, or where the window has no handle of its own.</summary>
    public static SessionEnd? Watch(Window window, Action lastWords)
    {
        if (!OperatingSystem.IsWindows())
            return null;

        nint handle = SDL_GetPointerProperty(SDL_GetWindowProperties(window.Handle), SDL_PROP_WINDOW_WIN32_HWND_POINTER, 0);
        return handle == 0 ? null : new(handle, lastWords);
    }

    public void Dispose()
    {
        SetWindowLongPtrW(window, WindowProcedure, earlierProcedure);
        GC.KeepAlive(procedure);
    }

    // The first parameter of WM_ENDSESSION is zero when another program has refused, and the session goes on.
    private nint Answer(nint window, uint message, nuint first, nint second)
    {
        if (message == EndSession && first != 0)
            lastWords();
        return CallWindowProcW(earlierProcedure, window, message, first, second);
    }

    [LibraryImport("user32.dll")]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint procedure, nint window, uint message, nuint first, nint second);
}
