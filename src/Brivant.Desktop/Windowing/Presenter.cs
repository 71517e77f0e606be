using static SDL.SDL3;

namespace Brivant.Desktop;

/// <summary>Draws a stage into the window's pixels, and hands the screen only the area that has changed.</summary>
internal sealed unsafe class Presenter(Stage stage, Window window) : IDisposable
{
    private const int BytesPerPixel = 4;

    private readonly Renderer renderer = new(stage);
    private readonly IWindowOutput output = IWindowOutput.For(window);
    private PixelArea picture;
    private Color margins;
    private bool valid;
    private bool shown;

    /// <summary>Says that the window has lost its content or changed its size.</summary>
    public void Invalidate() => valid = false;

    /// <summary>Answers whether there was anything new to show. What finds no free surface is shown in a later frame.</summary>
    public bool Present()
    {
        if (!valid || margins != stage.Background)
            return PresentWhole();
        if (!renderer.Stale)
            return false;

        var target = output.Surface(whole: false);
        if (target is null)
            return true;

        var pixels = PixelsOf(target);
        renderer.Continue(pixels);
        if (renderer.Draw(pixels) is not { } area)
            return false;

        valid = output.Show(new() { x = picture.X + area.X, y = picture.Y + area.Y, w = area.Width, h = area.Height });
        return true;
    }

    /// <summary>Says that nothing moves.</summary>
    public void Rest() => output.Rest();

    public void Dispose()
    {
        renderer.Dispose();
        output.Dispose();
    }

    private bool PresentWhole()
    {
        var target = output.Surface(whole: true);
        if (target is null)
            return true;

        (valid, margins) = (true, stage.Background);
        picture = (window.Viewport with { PixelWidth = target->w, PixelHeight = target->h }).Picture;
        if (picture.Width < target->w || picture.Height < target->h)
            SDL_ClearSurface(target, margins.R, margins.G, margins.B, 1);
        renderer.Forget();
        renderer.Draw(PixelsOf(target));

        if (!shown)
            shown = SDL_ShowWindow(window.Handle);
        valid = output.Show(new() { w = target->w, h = target->h });
        return true;
    }

    private PixelBuffer PixelsOf(SDL_Surface* target) =>
        new(target->pixels + picture.Y * target->pitch + picture.X * BytesPerPixel, picture.Width, picture.Height, target->pitch);
}
