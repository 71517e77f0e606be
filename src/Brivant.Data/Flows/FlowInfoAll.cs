using Brivant.Toolkit;
using static System.FormattableString;
using static Brivant.Assets.AppFontCustomization;

namespace Brivant.Data;

/// <summary>Turns the wheel lines that a flow stores into values and goals, and those into texts.</summary>
public static class FlowInfoAll
{
    // The goal scale of done, symbol and stars; declared first, as the table below reads it.
    private static readonly Func<int, int> MarksGoal = Rising(5, step: 5, then: (19, 10), last: (109, 20));

    // Each wheel ends at the line that gives its highest value: a day takes a count up to 10,000, a quarter of an hour in
    // seconds, a minute short of a day in minutes; goals run up to 500,000, 10,000 marks, or 50,000 or 5000 of a time's unit.
    private static readonly FlowInfo[] ByType =
    [
        Scaled(TextKeysHolder.FlowTypeCount,
            Rising(0, step: 1, then: (100, 5), last: (280, 10)), highest: 10_000,
            Rising(10, step: 10, then: (9, 100), last: (108, 500)), highestGoal: 500_000),
        Marks(TextKeysHolder.FlowTypeDone, highestLine: 1, line => line),
        Marks(TextKeysHolder.FlowTypeSymbol, highestLine: 1, line => line != 0 ? 1 : -1),
        Marks(TextKeysHolder.FlowTypeStars, highestLine: 5, line => line),
        new(TextKeysHolder.FlowTypeMinutes, highestLine: 15 * 60, highestGoal: 50_000,
            new TimeUnits(60, TimeUnit.Minutes, TimeUnit.Seconds, "00")),
        new(TextKeysHolder.FlowTypeHours, highestLine: 24 * 60 - 1, highestGoal: 50_000,
            new TimeUnits(60, TimeUnit.Hours, TimeUnit.Minutes, "00")),

        // As many lines as the minutes' wheel, not a day's 23 hours: up to 59 days and 23 hours.
        new(TextKeysHolder.FlowTypeDays, highestLine: 24 * 60 - 1, highestGoal: 5000,
            new TimeUnits(24, TimeUnit.Days, TimeUnit.Hours, "0")),
    ];

    public static FlowInfo Of(FlowType flowType) => flowType is >= FlowType.Count and <= FlowType.TimeH
        ? ByType[flowType - FlowType.Count]
        : throw new ArgumentOutOfRangeException(nameof(flowType), flowType, null);

    public static int GetGoalByOriginFlowInt(FlowType flowType, int line) => Of(flowType).CountGoalByLine(line);

    /// <summary>The glyph that goes with a value; empty for counts and times.</summary>
    public static string GetGoalSymbolByResultFlow(FlowType flowType, int value) => flowType switch
    {
        FlowType.Done => Done,
        FlowType.Symbol => value < 0 ? Down : Up,
        FlowType.Stars => Star,
        _ => "",
    };

    /// <summary>
    /// A day's value or a progress, as markup for a label of that font size. A time's line is its value, so this is also the
    /// time view of a line.
    /// </summary>
    public static string GetWorkProgressFlow(FlowType flowType, int value, float fontSize, bool boldSecondary) =>
        Of(flowType).Time?.Styled(value, fontSize, boldSecondary)
        ?? WithGlyph(flowType, value, flowType == FlowType.Symbol ? Digits(value) : OtherVTools.ConvertToShortText(value));

    /// <summary>The text of a goal that <see cref="GetGoalByOriginFlowInt"/> gave.</summary>
    public static string GetViewGoalByOriginFlow(FlowType flowType, int goal) =>
        Of(flowType).Time?.Goal(goal) ?? WithGlyph(flowType, goal, Digits(goal));

    /// <summary>
    /// A day's values as the table writes them, with the units of the language now, for use on any thread: the user's decimal
    /// separator is the culture's, which work handed to another thread takes along.
    /// </summary>
    public static Func<int, string> CsvTexts(FlowType flowType) => flowType switch
    {
        _ when Of(flowType).Time is { } time => time.Plain(),
        FlowType.Count => value => $"{OtherVTools.ConvertToShortText(value)}+",
        FlowType.Done => _ => "+",
        FlowType.Stars => value => $"{Digits(value)} (stars)",
        _ => Digits,
    };

    private static string Digits(int value) => Invariant($"{Math.Abs(value)}");

    private static string WithGlyph(FlowType flowType, int value, string number) =>
        number + (flowType is FlowType.Done or FlowType.Symbol ? " " : "") + GetGoalSymbolByResultFlow(flowType, value);

    private static FlowInfo Marks(string nameKey, int highestLine, Func<int, int> value) =>
        new(nameKey, highestLine, value, LineOf(MarksGoal, highest: 10_000), MarksGoal);

    private static FlowInfo Scaled(string nameKey, Func<int, int> value, int highest, Func<int, int> goal, int highestGoal) =>
        new(nameKey, LineOf(value, highest), value, LineOf(goal, highestGoal), goal);

    /// <summary>The first line at which a rising scale gives its highest value, which it must give exactly.</summary>
    private static int LineOf(Func<int, int> scale, int highest)
    {
        int line = 0;
        while (scale(line) < highest)
            line++;
        return scale(line) == highest ? line : throw new ArgumentException($"No line gives {highest}.", nameof(highest));
    }

    /// <summary>A scale that starts at line 0 and takes larger steps after each of two lines.</summary>
    private static Func<int, int> Rising(int start, int step, (int Line, int Step) then, (int Line, int Step) last) => line =>
        start
        + step * Math.Clamp(line, 0, then.Line)
        + then.Step * Math.Clamp(line - then.Line, 0, last.Line - then.Line)
        + last.Step * Math.Max(line - last.Line, 0);
}
