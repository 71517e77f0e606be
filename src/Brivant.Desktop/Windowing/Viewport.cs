namespace Brivant.Desktop;

/// <summary>
/// Where the app's screen lies in a window: as large as it fits and in the middle, since a window manager may ignore the
/// window's ratio. A <em>window point</em> is what the mouse reports; on a dense display it spans several pixels.
/// </summary>
internal readonly record struct Viewport(Vector2 WindowSize, int PixelWidth, int PixelHeight)
{
    private const int HeightPerWidth = (int)(Screen.Height / Screen.Width);

    /// <summary>The pixels that show the screen. An odd pixel is stretched over rather than left as a margin.</summary>
    public PixelArea Picture
    {
        get
        {
            int width = Math.Min(PixelWidth, (PixelHeight + 1) / HeightPerWidth);
            int height = PixelHeight <= width * HeightPerWidth + 1 ? PixelHeight : width * HeightPerWidth;
            return new((PixelWidth - width) / 2, (PixelHeight - height) / 2, width, height);
        }
    }

    public float CanvasUnitsPerWindowPoint => Scale.X;

    private Vector2 Density => new Vector2(PixelWidth, PixelHeight) / WindowSize;

    private Vector2 Corner => new Vector2(Picture.X, Picture.Y) / Density;

    private Vector2 Scale => Screen.Size / new Vector2(Picture.Width, Picture.Height) * Density;

    public Vector2 ToScreen(Vector2 windowPoint) => (windowPoint - Corner) * Scale;

    public Vector2 ToWindow(Vector2 screenPoint) => screenPoint / Scale + Corner;
}
