namespace Brivant.Kit;

/// <summary>
/// How the value wheel and the time picker's wheels differ. A marker is a place on a wheel's circle: 0 is the centre, and 1 and
/// -1, above and below it, meet behind the wheel.
/// </summary>
/// <param name="PositionsCount">The points on the circle; an odd number.</param>
/// <param name="Height">The length that <paramref name="Arc"/> is measured in.</param>
/// <param name="ScrollDeltaMultiplier">The share of a drag that turns the wheel.</param>
/// <param name="CirclePartMaxDeviation">How far an end may be pulled past the centre, in markers.</param>
/// <param name="SlowWhenClampedTouched">The largest share of a movement that gets through past an end.</param>
/// <param name="Arc">How far above the centre a marker is drawn.</param>
/// <param name="Scale">Of a line at a distance from the centre, given its scale in the centre.</param>
/// <param name="Alpha">Of a line at a distance from the centre.</param>
internal sealed record WheelKind(
    int PositionsCount, float Height, float ScrollDeltaMultiplier, float CirclePartMaxDeviation, float SlowWhenClampedTouched,
    Func<float, float> Arc, Func<float, float, float> Scale, Func<float, float> Alpha)
{
    private const float DeltaScreenToMarker = 0.002f;
    private const float CircleWide = 1.25f;
    private const float CirclePower = 0.97f;

    public static WheelKind Value { get; } = new(
        PositionsCount: 11, Height: 500, ScrollDeltaMultiplier: 1,
        CirclePartMaxDeviation: 0.07f, SlowWhenClampedTouched: 0.05f,
        Arc: marker => CircleWide * marker * (1 - 1.5f * CircleWide * marker * marker) / CirclePower,
        Scale: (distance, center) => Curve(1.3f * distance, (0.03f, center), (0.17f, 0.83f), (1, 0)),
        Alpha: distance => Curve(distance, (0.03f, 1), (0.15f, 0.3f), (0.3f, 0.3f), (0.4f, 0)));

    public static WheelKind Time { get; } = new(
        PositionsCount: 15, Height: 600, ScrollDeltaMultiplier: 0.517f,
        CirclePartMaxDeviation: 0.05f, SlowWhenClampedTouched: 0.07f,
        Arc: marker => 1.3f * marker * (1 - 0.7f * marker * marker),
        Scale: (distance, center) => Curve(distance, (0.03f, center), (0.1f, 0.7f)),
        Alpha: distance => Curve(distance, (0.03f, 1), (0.1f, 0.4f), (0.3f, 0.4f), (0.367f, 0)));

    /// <summary>From one line to the next, in markers.</summary>
    public float MarkerStep => 2f / PositionsCount;

    /// <summary>From one line to the next, in canvas units.</summary>
    public float ClampDelta => MarkerStep / DeltaScreenToMarker;

    // Straight from corner to corner, and level before the first and after the last.
    private static float Curve(float x, params ReadOnlySpan<(float X, float Y)> corners)
    {
        for (int i = 1; i < corners.Length; i++)
        {
            var (from, to) = (corners[i - 1], corners[i]);
            if (x < to.X)
                return float.Lerp(from.Y, to.Y, Math.Max(0, (x - from.X) / (to.X - from.X)));
        }

        return corners[^1].Y;
    }
}
