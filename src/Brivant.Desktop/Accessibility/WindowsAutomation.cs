using Brivant.Desktop.Windows;
using static SDL.SDL3;

namespace Brivant.Desktop;

/// <summary>
/// The app to UI Automation on Windows, in the window that SDL made. The snapshot starts only when a client first asks for the
/// window's objects; until then each frame passes on nothing.
/// </summary>
internal sealed unsafe class WindowsAutomation : IAssistiveTechnology
{
    private readonly UiAutomation automation;
    private WindowPlacement? placement;

    private WindowsAutomation(UiAutomation automation) => this.automation = automation;

    /// <summary>Null where Windows does not run, or where the window has no handle of its own.</summary>
    /// <param name="wake">Wakes the frame loop from any thread, for what a client asks.</param>
    public static WindowsAutomation? Start(Stage stage, Window window, Action wake)
    {
        if (!OperatingSystem.IsWindows())
            return null;
        nint handle = SDL_GetPointerProperty(SDL_GetWindowProperties(window.Handle), SDL_PROP_WINDOW_WIN32_HWND_POINTER, 0);
        return UiAutomation.Start(handle, () => new AccessibleView(stage, BrivantApp.Name) { Requested = wake }) is { } started
            ? new WindowsAutomation(started)
            : null;
    }

    public void BeforeFrame(WindowPlacement where)
    {
        if (where.Viewport != placement?.Viewport)
            automation.Place(where.Viewport.Picture);
        placement = where;

        automation.BeforeFrame();
    }

    public void AfterFrame(bool drew) => automation.AfterFrame(drew);

    public void SetWindowActive(bool active) => automation.SetWindowActive(active);

    public void Dispose() => automation.Dispose();
}
