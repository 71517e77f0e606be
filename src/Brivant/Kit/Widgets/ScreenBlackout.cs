using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>A layer over the whole screen that dims it and, while it can be seen, takes the pointer.</summary>
public sealed class ScreenBlackout
{
    private const float Invisible = 0.01f;

    /// <summary>Adds the layer to <paramref name="parent"/>, in front of what is there, and hidden.</summary>
    /// <param name="messageBlackoutClicked">Sent when it is tapped.</param>
    public ScreenBlackout(
        string name, Node parent, string? messageBlackoutClicked, ColorTheme color = ColorTheme.TrackAreaBlackout)
    {
        Node = parent.Add(Pieces.Box(name, color).Solid());
        bool tapped = false;
        Node.On(PointerEvent.Down, () => tapped = true);
        Node.On(PointerEvent.Exit, () => tapped = false);
        Node.On(PointerEvent.Up, () => MainMessenger.SendMessage(tapped ? messageBlackoutClicked : null));
        SetState(0);
    }

    public Node Node { get; }

    /// <param name="t">From 0, not there, to 1, full strength.</param>
    public void SetState(float t)
    {
        Node.Opacity = Math.Clamp(t, 0, 1);
        Node.Active = t > Invisible;
    }
}
