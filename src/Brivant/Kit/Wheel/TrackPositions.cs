
namespace Brivant.Kit;

/// <summary>Where a wheel stands: it draws the lines around its centre, and holds them softly at the two ends.</summary>
internal sealed class TrackPositions(Node wheel, WheelKind kind, ColorTheme color)
{
    private readonly TrackPoint[] points =
        [.. Enumerable.Range(0, kind.PositionsCount).Select(id => new TrackPoint(wheel, id, kind, color))];

    /// <summary>There is none before the first <see cref="SetDefaultImmediately"/>.</summary>
    public ITrackLine Source { get; private set; } = null!;

    /// <summary>The line in the centre, with its fraction. It may lie a little past an end.</summary>
    public double Position { get; private set; }

    public void SetDefaultImmediately(ITrackLine source, int line)
    {
        Source = source;
        foreach (var point in points)
            point.Forget();
        Show(line);
    }

    public double WithinEnds(double position) => Math.Clamp(position, Source.MinLinePosition, Source.MaxLinePosition);

    public int NearestLine(double position) => (int)Math.Round(WithinEnds(position));

    /// <summary>Of the way that lies past an end only a little gets through, however long it is.</summary>
    public void MoveTo(double wanted)
    {
        double end = WithinEnds(wanted);
        int outward = Math.Sign(wanted - end);
        double past = Math.Max(0, (Position - end) * outward), further = Math.Abs(wanted - end) - past;
        double limit = kind.CirclePartMaxDeviation / kind.MarkerStep;
        Show(further <= 0
            ? wanted
            : end + outward * Math.Min(limit, past + further * kind.SlowWhenClampedTouched * (1 - past / limit)));
    }

    private void Show(double position)
    {
        Position = position;
        foreach (var point in points)
            point.VisualMoving(Source, position);
    }
}
