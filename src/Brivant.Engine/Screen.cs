namespace Brivant.Engine;

/// <summary>
/// The screen as the app sees it, whatever the window's size. A <em>screen point</em> counts from the top left corner, y
/// downward; a <em>canvas point</em> counts from the centre, y upward, like the position of every node.
/// </summary>
public static class Screen
{
    public const float Width = 800;
    public const float Height = 1600;
    public const int FramesPerSecond = 60;
    public const float FrameSeconds = 1f / FramesPerSecond;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 ToCanvas(Vector2 screenPoint) => new(screenPoint.X - Width / 2, Height / 2 - screenPoint.Y);

    public static Vector2 FromCanvas(Vector2 canvasPoint) => new(canvasPoint.X + Width / 2, Height / 2 - canvasPoint.Y);
}
