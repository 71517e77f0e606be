using static SDL.SDL_PixelFormat;
using static SDL.SDL3;

namespace Brivant.Desktop;

/// <summary>Where the presenter's pixels go: a surface of the window's pixel size to draw into, and a way to show part of it.</summary>
internal unsafe interface IWindowOutput : IDisposable
{
    /// <summary>
    /// A surface to draw the next frame into, in a format that the renderer knows, which holds what was drawn last; one of the
    /// window's present size to be drawn whole where <paramref name="whole"/> says so. It lives until it is asked for again.
    /// Null where none is free yet.
    /// </summary>
    SDL_Surface* Surface(bool whole);

    /// <summary>Shows an area of the last surface. Answers false where it could not; the whole window must then be shown anew.</summary>
    bool Show(SDL_Rect area);

    /// <summary>Says that nothing moves, so that memory that only frames in motion need can be given back.</summary>
    void Rest();

    static IWindowOutput For(Window window) =>
        SDL_GetCurrentVideoDriver() == "wayland" && WaylandOutput.Open(window) is { } wayland ? wayland : new SdlOutput(window);
}

/// <summary>The window surface that SDL provides, through a stand-in where its pixel format is not one the renderer knows.</summary>
internal sealed unsafe class SdlOutput(Window window) : IWindowOutput
{
    private SDL_Surface* surface;
    private SDL_Surface* standIn;

    public SDL_Surface* Surface(bool whole)
    {
        if (!whole && surface is not null)
            return standIn is null ? surface : standIn;

        // The surface lives until it is asked for again, also when the window has been resized in between.
        surface = SDL_GetWindowSurface(window.Handle);
        if (surface is null)
            throw new CannotRunException($"cannot draw into its window: {SDL_GetError()}");

        SDL_DestroySurface(standIn);
        standIn = surface->format is SDL_PIXELFORMAT_XRGB8888 or SDL_PIXELFORMAT_ARGB8888
            ? null
            : SDL_CreateSurface(surface->w, surface->h, SDL_PIXELFORMAT_XRGB8888);
        return standIn is null ? surface : standIn;
    }

    public bool Show(SDL_Rect area)
    {
        if (standIn is not null)
            SDL_BlitSurface(standIn, &area, surface, &area);
        return SDL_UpdateWindowSurfaceRects(window.Handle, &area, 1);
    }

    // The window's one surface is all it has.
    public void Rest()
    {
    }

    public void Dispose() => SDL_DestroySurface(standIn);
}
