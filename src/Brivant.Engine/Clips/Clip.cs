namespace Brivant.Engine;

public enum Channel
{
    X,
    Y,
    Scale,
    Rotation,
    Opacity,
}

/// <summary>A short animation of a node and its descendants, counted in frames.</summary>
public sealed record Clip(string Name, int Frames, params Track[] Tracks);

/// <summary>One property of one node over the length of a clip.</summary>
/// <param name="Path">The descendant that is moved; empty for the clip's own node.</param>
/// <param name="Keys">Values spread evenly over the clip and eased into each other. A single one is held throughout.</param>
public sealed record Track(string Path, Channel Channel, params float[] Keys)
{
    internal float ValueAt(float progress)
    {
        float place = progress * (Keys.Length - 1);
        int key = (int)place;
        return key == Keys.Length - 1 ? Keys[key] : float.Lerp(Keys[key], Keys[key + 1], Ease(place - key));
    }

    internal static float Ease(float t) => t * t * (3 - 2 * t);

    internal float Read(Node node) => Channel switch
    {
        Channel.X => node.X,
        Channel.Y => node.Y,
        Channel.Scale => node.Scale.X,
        Channel.Rotation => node.Rotation,
        _ => node.Opacity,
    };

    internal void Write(Node node, float value) => _ = Channel switch
    {
        Channel.X => node.X = value,
        Channel.Y => node.Y = value,
        Channel.Scale => node.Scaled(value).Scale.X,
        Channel.Rotation => node.Rotation = value,
        _ => node.Opacity = value,
    };
}
