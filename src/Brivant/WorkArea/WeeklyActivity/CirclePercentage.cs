/*
 * Draws a share from 0 to 1 as an arc whose end dot moves with it. DayPreview calls
 * SetupPercentage, which jumps or runs to the share through PropertySync, and Apply turns the
 * current value into the picture.
 */
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Work;

/// <summary>A ring with round ends that fills from the top, clockwise.</summary>
internal sealed class CirclePercentage(Node ring) : PropertySync(FillSpeed, start: 0)
{
    /// <summary>The name of the <see cref="Template"/>.</summary>
    public const string RingName = "Ring";

    /// <summary>
    /// The middle of the band, where the end dots sit; the outer diameter is 58.48 + 6 = 64.48.
    /// </summary>
    public const float Radius = 29.24f;

    /// <summary>Up to this share nothing is drawn.</summary>
    public const float Empty = 0.001f;

    private const string Percentage = "Percentage", StartLineCircle = "StartLineCircle", EndLineCircle = "EndLineCircle";
    private const float FillSpeed = 0.05f;
    private const float Thickness = 6;

    private readonly Image roundPercentage = ring[Percentage].Image;
    private readonly Node endLineCircle = ring[EndLineCircle];

    protected override float Tolerance => 0.01f;

    public static Node Template() => Group(RingName,
        Ring(Percentage, 2 * Radius + Thickness, Thickness),
        Circle(StartLineCircle, Thickness).Up(Radius),
        Circle(EndLineCircle, Thickness));

    public void SetupPercentage(float share, bool immediately)
    {
        if (immediately)
            Jump(share);
        else
            RunTo(share, speed: null);
    }

    protected override void Apply(float parameter)
    {
        // The two end circles do not shrink with the arc, so an empty ring is hidden whole;
        // otherwise a dot would remain at the top.
        ring.Active = parameter > Empty;
        roundPercentage.FillAmount = parameter;
        // At 0.25 the end dot sits a quarter of the way round, on the right.
        endLineCircle.Position = OtherVTools.PointOnRing(Radius, parameter);
    }
}
