using static SDL.SDL3;

namespace Brivant.Desktop;

/// <summary>Draws a stage into the window's pixels, and hands the screen only the area that has changed.</summary>
internal sealed unsafe class Presenter(Stage stage, Window window) : IDisposable
{
    private const int BytesPerPixel = 4;

    private readonly Renderer renderer = new(stage);
    private readonly IWindowOutput output = IWindowOutput.For(window);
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
            valid = output.Show(new() { x = picture.X + area.X, y = picture.Y + area.Y, w = area.Width, h = area.Height });
        else
            return false;
        return true;
    }

    public void Dispose()
    {
        renderer.Dispose();
        output.Dispose();
    }

    private void PresentWhole()
    {
        var target = output.Surface();
        (valid, margins) = (true, stage.Background);
        picture = (window.Viewport with { PixelWidth = target->w, PixelHeight = target->h }).Picture;
        pixels = new(
            target->pixels + picture.Y * target->pitch + picture.X * BytesPerPixel, picture.Width, picture.Height, target->pitch);
        if (picture.Width < target->w || picture.Height < target->h)
            SDL_ClearSurface(target, margins.R, margins.G, margins.B, 1);
        renderer.Forget();
        renderer.Draw(pixels);

        if (!shown)
            shown = SDL_ShowWindow(window.Handle);
        valid = output.Show(new() { w = target->w, h = target->h });
    }
}
