using static Brivant.Kit.Pieces;

namespace Brivant.Kit;

/// <summary>How far a flow has come: a bar in its colour on a pale track. With no progress the bar is a dot.</summary>
public sealed class ProgressBar(Node bar)
{
    private const string LineBack = "Line Back", LineProgress = "Line Progress";

    private const float TrackAlpha = 0.1f;

    private readonly Node lineBack = bar[LineBack];
    private readonly Node lineProgress = bar[LineProgress];

    /// <summary>As wide as its parent until it is given a width or margins.</summary>
    public static Node Template(string name, float height = 14) => Row(name, height,
        Shape(LineBack, Sprite.Round).Fill(),
        Shape(LineProgress, Sprite.Round).Fill());

    /// <param name="fraction">Counts as 0 below 0, and as 1 above 1.</param>
    public void Show(float fraction, Color color)
    {
        float missing = fraction > 0 ? 1 - Math.Min(fraction, 1) : 1;
        lineProgress.Across(0, missing * (bar.Width - bar.Height));
        lineProgress.Image.Color = color;
        lineBack.Image.Color = color with { A = TrackAlpha };
    }
}
