using System.Runtime.InteropServices;
using static Brivant.Desktop.WaylandClient;
using static SDL.SDL3;

namespace Brivant.Desktop;

/// <summary>
/// Hands the picture to the compositor in shared memory, on the surface of SDL's window; SDL keeps the window and the input.
/// Without this SDL would load OpenGL only to show pixels that were drawn in memory, which costs three times the memory.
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
    private SDL_Surface* picture;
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

    public SDL_Surface* Surface()
    {
        var viewport = window.Viewport;
        if (picture is null || picture->w != viewport.PixelWidth || picture->h != viewport.PixelHeight)
        {
            ForgetBuffers();
            SDL_DestroySurface(picture);
            picture = SDL_CreateSurface(viewport.PixelWidth, viewport.PixelHeight, SDL.SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (picture is null)
                throw new CannotRunException($"cannot draw into its window: {SDL_GetError()}");
        }

        return picture;
    }

    public bool Show(SDL_Rect area)
    {
        buffers ??= ShmBuffers.Allocate(shm, picture->w, picture->h);
        if (buffers is null)
            return false;

        // Releases arrive with SDL's reading of the connection; one round trip waits for them where all buffers are held.
        wl_display_dispatch_queue_pending(display, queue);
        var buffer = buffers.Take(picture, area);
        if (buffer == 0 && wl_display_roundtrip_queue(display, queue) >= 0)
            buffer = buffers.Take(picture, area);
        if (buffer == 0)
            return false;

        Request(surface, SurfaceAttach, buffer, 0, 0);
        if (Version(surface) >= FirstVersionWithBufferDamage)
            Request(surface, SurfaceDamageBuffer, area.x, area.y, area.w, area.h);
        else
            Request(surface, SurfaceDamage, 0, 0, int.MaxValue, int.MaxValue);
        Request(surface, SurfaceCommit);
        return wl_display_flush(display) >= 0 || Marshal.GetLastPInvokeError() == 11; // EAGAIN: it is sent later.
    }

    public void Dispose()
    {
        ForgetBuffers();
        SDL_DestroySurface(picture);
        wl_proxy_destroy(shm);
        wl_event_queue_destroy(queue);
    }

    private void ForgetBuffers()
    {
        buffers?.Dispose();
        buffers = null;
    }
}
