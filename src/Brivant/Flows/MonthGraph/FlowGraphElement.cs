using Brivant.Kit;
using static Brivant.Kit.Pieces;

namespace Brivant.Flows;

/// <summary>The bar of one day. A day without a value is a dot.</summary>
internal sealed class FlowGraphElement(Node element)
{
    // The bar is sized in a finer unit than the canvas, and placed in the canvas's.
    private const float LineScale = 0.2f;
    private const float LineWidth = 65;
    private const float FullHeight = 930;
    private const float BaseLine = -62.02f;

    private const float SmallestColored = 0.01f;
    private const float UntrackedAlpha = 0.47f;
    private const float InactiveAlpha = 0.127f;

    private readonly Node line = element[Part.Line];

    public static Node Template() => Group("WeekElement", Circle(Part.Line, LineWidth).Scaled(LineScale)).Sized(0);

    public void SetToView(float position) => (element.X, element.Active) = (position, true);

    public void SetToPool() => element.Active = false;

    /// <param name="info">The share of the full height.</param>
    public void UpdateLine(float info, bool active, Color flowColor)
    {
        line.Height = Math.Clamp(FullHeight * info, LineWidth, FullHeight);
        line.Y = BaseLine + line.Height / 2 * LineScale;
        line.Image.Color = active && info >= SmallestColored
            ? flowColor
            : AppTheming.GetColor(ColorTheme.SecondaryColorD1) with { A = active ? UntrackedAlpha : InactiveAlpha };
    }
}
