/*
 * Builds what the value wheel scrolls through: a range of lines, their feel and their texts.
 * TrackFlowModule picks Track or Goal by its host's mode and hands the result to TrackScroll. Both
 * look up the flow type's highest line and wrap it in a new Source, whose text function runs only
 * when a point of the wheel takes on a line.
 */
using Brivant.Data;
using static System.FormattableString;
using static Brivant.Assets.AppFontCustomization;

namespace Brivant.Kit;

/// <summary>The lines of the value wheel, for each type of flow: those of a day's value, and those of a goal.</summary>
internal static class LineTrackSources
{
    /// <summary>
    /// Goes to the row and to GetWorkProgressFlow alike, so change both together.
    /// </summary>
    private const int TimeFontSize = 47;

    public static ITrackLine Track(FlowType type)
    {
        var info = FlowInfoAll.Of(type);
        // Inertia scales a fling: TrackScroll multiplies the flick's sum by it and by 2.7, so 3
        // carries 8.1 times the sum and 0.5 only 1.35.
        return type switch
        {
            FlowType.Count => Row(inertia: 3, fontSize: 57, line => Invariant($"{info.CountByLine(line)}")),
            FlowType.Done => Row(inertia: 1, fontSize: 87, line => line == 0 ? Cross : Done),
            FlowType.Symbol => Row(inertia: 1, fontSize: 87, line => line == 0 ? Down : Up),
            FlowType.Stars => Row(inertia: 0.5f, fontSize: 47, line => Invariant($"{line}{Star}")),
            _ => Row(inertia: 3, TimeFontSize,
                line => FlowInfoAll.GetWorkProgressFlow(type, line, TimeFontSize, boldSecondary: true)),
        };

        Source Row(float inertia, int fontSize, Func<int, string> text) =>
            new(info.HighestLine, inertia, TargetSizeInCenter: 1.1f, fontSize, text);
    }

    public static ITrackLine Goal(FlowType type)
    {
        var info = FlowInfoAll.Of(type);
        return type switch
        {
            FlowType.Count => Row(inertia: 3, centerScale: 1.1f, fontSize: 57),
            FlowType.Done => Row(inertia: 1, centerScale: 1.07f, fontSize: 57, $" {Done}"),
            FlowType.Symbol => Row(inertia: 1, centerScale: 1.2f, fontSize: 57, $" {Up}"),
            FlowType.Stars => Row(inertia: 0.5f, centerScale: 1.3f, fontSize: 47, $" {Star}"),
            _ => Row(inertia: 3, centerScale: 1.37f, TimeFontSize),
        };

        // The converted number is only shown; the wheel still reports the line.
        Source Row(float inertia, float centerScale, int fontSize, string suffix = "") => new(
            info.HighestGoalLine, inertia, centerScale, fontSize,
            line => Invariant($"{info.ConvertToViewGoalInt(line)}{suffix}"));
    }

    private sealed record Source(
        int MaxLinePosition, float InertiaForScroll, float TargetSizeInCenter, int FontSize, Func<int, string> Text) : ITrackLine
    {
        public int MinLinePosition => 0;

        public int Span => MaxLinePosition + 1;

        public string TextOf(int line) => Text(line);
    }
}
