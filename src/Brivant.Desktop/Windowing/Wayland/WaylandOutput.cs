using System.Runtime.InteropServices;
using static Brivant.Desktop.WaylandClient;
using static SDL.SDL3;

namespace Brivant.Desktop;

/// <summary>
/// Draws into buffers in shared memory and hands them to the compositor, on the surface of SDL's window; SDL keeps the window
/// and the input. Without this SDL would load OpenGL only to show pixels that were drawn in memory, which costs three times the
/// memory.
/// </summary>
internal sealed unsafe class WaylandOutput : IWindowOutput
{
    private const uint SurfaceAttach = 1, SurfaceDamage = 2, SurfaceCommit = 6, SurfaceDamageBuffer = 9;
    private const uint FirstVersionWithBufferDamage = 4;

    private readonly Window window;
    private readonly nint display;
    private readonly nint surface;
    private readonly nint queue;
    private readonly nint shm;
    private ShmBuffers? buffers;

    private WaylandOutput(Window window, nint display, nint surface, nint queue, nint shm) =>
        (this.window, this.display, this.surface, this.queue, this.shm) = (window, display, surface, queue, shm);

    /// <summary>Null where SDL does not say which surface is its window's, or the compositor offers no shared memory.</summary>
    public static WaylandOutput? Open(Window window)
    {
        var properties = SDL_GetWindowProperties(window.Handle);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_WAYLAND_DISPLAY_POINTER, 0);
        nint surface = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_WAYLAND_SURFACE_POINTER, 0);
        if (display == 0 || surface == 0)
            return null;

        nint queue = wl_display_create_queue(display);
        nint shm = Globals.Find(display, queue, "wl_shm", ShmInterface, version: 1);
        if (shm != 0)
            return new(window, display, surface, queue, shm);

        wl_event_queue_destroy(queue);
        return null;
    }

    public SDL_Surface* Surface(bool whole)
    {
        var viewport = window.Viewport;
        if (whole && buffers?.Fits(viewport.PixelWidth, viewport.PixelHeight) != true)
        {
            ForgetBuffers();
            buffers = ShmBuffers.Allocate(shm, viewport.PixelWidth, viewport.PixelHeight);
        }

        if (buffers is null)
            return null;

        // Releases arrive with SDL's reading of the connection; one round trip waits for them where all buffers are held.
        wl_display_dispatch_queue_pending(display, queue);
        var surface = buffers.Next(whole);
        if (surface is null && wl_display_roundtrip_queue(display, queue) >= 0)
            surface = buffers.Next(whole);
        return surface;
    }

    public bool Show(SDL_Rect area)
    {
        Request(surface, SurfaceAttach, buffers!.Show(area), 0, 0);
        if (Version(surface) >= FirstVersionWithBufferDamage)
            Request(surface, SurfaceDamageBuffer, area.x, area.y, area.w, area.h);
        else
            Request(surface, SurfaceDamage, 0, 0, int.MaxValue, int.MaxValue);
        Request(surface, SurfaceCommit);
        return wl_display_flush(display) >= 0 || Marshal.GetLastPInvokeError() == 11; // EAGAIN: it is sent later.
    }

    public void Rest()
    {
        wl_display_dispatch_queue_pending(display, queue);
        buffers?.Rest();
    }

    public void Dispose()
    {
        ForgetBuffers();
        wl_proxy_destroy(shm);
        wl_event_queue_destroy(queue);
    }

    private void ForgetBuffers()
    {
        buffers?.Dispose();
        buffers = null;
    }
}
