using static SDL.SDL_PixelFormat;
using static SDL.SDL3;

namespace Brivant.Desktop;

/// <summary>Draws a stage straight into the window's surface, and hands the screen only the area that has changed.</summary>
internal sealed unsafe class Presenter(Stage stage, Window window) : IDisposable
{
    private const int BytesPerPixel = 4;

    private readonly Renderer renderer = new(stage);

    // Drawn into in place of a window surface whose pixel format the renderer does not know.
    private SDL_Surface* standIn;
    private SDL_Surface* surface;
    private PixelBuffer pixels;
    private PixelArea picture;
    private Color margins;
    private bool valid;
    private bool shown;

    /// <summary>Says that the window has lost its content or changed its size.</summary>
    public void Invalidate() => valid = false;

    /// <summary>Answers whether there was anything new to show.</summary>
    public bool Present()
    {
        if (!valid || margins != stage.Background)
            PresentWhole();
        else if (renderer.Draw(pixels) is { } area)
            Show(new() { x = picture.X + area.X, y = picture.Y + area.Y, w = area.Width, h = area.Height });
        else
            return false;
        return true;
    }

    public void Dispose()
    {
        renderer.Dispose();
        SDL_DestroySurface(standIn);
    }

    private void PresentWhole()
    {
        // The surface lives until it is asked for again, also when the window has been resized in between.
        surface = SDL_GetWindowSurface(window.Handle);
        if (surface is null)
            throw new CannotRunException($"cannot draw into its window: {SDL_GetError()}");

        (valid, margins) = (true, stage.Background);
        SDL_DestroySurface(standIn);
        standIn = surface->format is SDL_PIXELFORMAT_XRGB8888 or SDL_PIXELFORMAT_ARGB8888
            ? null
            : SDL_CreateSurface(surface->w, surface->h, SDL_PIXELFORMAT_XRGB8888);

        var target = standIn is null ? surface : standIn;
        picture = (window.Viewport with { PixelWidth = target->w, PixelHeight = target->h }).Picture;
        pixels = new(
            target->pixels + picture.Y * target->pitch + picture.X * BytesPerPixel, picture.Width, picture.Height, target->pitch);
        if (picture.Width < target->w || picture.Height < target->h)
            SDL_ClearSurface(target, margins.R, margins.G, margins.B, 1);
        renderer.Forget();
        renderer.Draw(pixels);

        if (!shown)
            shown = SDL_ShowWindow(window.Handle);
        Show(new() { w = target->w, h = target->h });
    }

    private void Show(SDL_Rect area)
    {
        if (standIn is not null)
            SDL_BlitSurface(standIn, &area, surface, &area);
        valid = SDL_UpdateWindowSurfaceRects(window.Handle, &area, 1);
    }
}
