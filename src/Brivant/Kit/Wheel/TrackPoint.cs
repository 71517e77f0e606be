using static Brivant.Kit.Pieces;

namespace Brivant.Kit;

/// <summary>One of the texts that go round a wheel. Behind the wheel, out of sight, it takes on another line.</summary>
internal sealed class TrackPoint(Node wheel, int id, WheelKind kind, ColorTheme color)
{
    private const float Width = 500;
    private const float Height = 120;

    private readonly Node item = wheel.Add(Label($"point {id}", TextStyle.Strong, color).Sized(Width, Height).Inactive());
    private int? writtenLine;

    /// <summary>Has the text written anew, since the same line may read differently now.</summary>
    public void Forget() => writtenLine = null;

    /// <param name="position">The line in the wheel's centre, with its fraction.</param>
    public void VisualMoving(ITrackLine source, double position)
    {
        int line = id + kind.PositionsCount * (int)Math.Round((position - id) / kind.PositionsCount);
        float marker = (float)(line - position) * kind.MarkerStep;
        item.Opacity = kind.Alpha(Math.Abs(marker));
        item.Active = item.Opacity > 0 && line >= source.MinLinePosition && line <= source.MaxLinePosition;
        if (!item.Active)
            return;

        item.Y = kind.Height * kind.Arc(marker);
        item.Scale = new(kind.Scale(Math.Abs(marker), source.TargetSizeInCenter));
        if (line != writtenLine)
            (writtenLine, item.Label.FontSize, item.Label.Text) = (line, source.FontSize, source.TextOf(line));
    }
}
