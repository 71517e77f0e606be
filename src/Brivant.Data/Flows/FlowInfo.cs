using Brivant.Toolkit;
using static System.FormattableString;

namespace Brivant.Data;

/// <summary>What the lines of one flow type's two wheels stand for. Both wheels start at line 0.</summary>
public sealed class FlowInfo
{
    private const int ShownGoalStep = 5;

    private readonly Func<int, int> value;
    private readonly Func<int, int> goal;

    internal FlowInfo(string nameKey, int highestLine, Func<int, int> value, int highestGoalLine, Func<int, int> goal) =>
        (NameKey, HighestLine, this.value, HighestGoalLine, this.goal) = (nameKey, highestLine, value, highestGoalLine, goal);

    /// <summary>
    /// A time. Its goal wheel steps by <see cref="ShownGoalStep"/> of the large unit, up to <paramref name="highestGoal"/> of it.
    /// </summary>
    internal FlowInfo(string nameKey, int highestLine, int highestGoal, TimeUnits time)
        : this(nameKey, highestLine, line => line, highestGoal / ShownGoalStep - 1,
            line => ShownGoalStep * time.SmallInLarge * (line + 1)) =>
        Time = time;

    public int HighestLine { get; }

    public int HighestGoalLine { get; }

    internal string NameKey { get; }

    /// <summary>Null for the types that are no time.</summary>
    internal TimeUnits? Time { get; }

    /// <summary>The day's value at a line of the value wheel.</summary>
    public int CountByLine(int line) => value(line);

    /// <summary>The goal at a line of the goal wheel, in the unit of the values.</summary>
    public int CountGoalByLine(int line) => goal(line);

    /// <summary>The goal at a line as its wheel shows it: a time in the larger of its two units.</summary>
    public int ConvertToViewGoalInt(int line) => CountGoalByLine(line) / (Time?.SmallInLarge ?? 1);
}

/// <summary>A duration counted in a small unit and shown in that and a large one.</summary>
internal sealed record TimeUnits(int SmallInLarge, TimeUnit Large, TimeUnit Small, string SmallFormat)
{
    private const float SmallTextShare = 0.8f;

    /// <summary>The plain text of values, in the symbols of the language now.</summary>
    public Func<int, string> Plain()
    {
        var (large, small) = (Large.Symbol, Small.Symbol);
        return value => Short(value, large, small, second => second);
    }

    public string Styled(int value, float fontSize, bool bold) =>
        Short(value, Large.Symbol, Small.Symbol, second => Shrink(second, fontSize, bold));

    /// <summary>A goal is a whole number of the large unit.</summary>
    public string Goal(int goal) => LocalizationManager.Format(TextKeysHolder.UnitsGoal, goal / SmallInLarge, Large.FullName);

    private static string Shrink(string text, float fontSize, bool bold)
    {
        string small = Invariant($"<size={(int)(fontSize * SmallTextShare)}>{text}</size>");
        return bold ? $"<b>{small}</b>" : small;
    }

    private string Short(int value, string largeSymbol, string smallSymbol, Func<string, string> style)
    {
        var (large, small) = Math.DivRem(value, SmallInLarge);
        return large <= 0
            ? Invariant($"{small}{smallSymbol}")
            : Invariant($"{large}{largeSymbol} {style(small.ToString(SmallFormat, provider: null) + smallSymbol)}");
    }
}

internal sealed record TimeUnit(string SymbolKey, string FullNameKey)
{
    public static TimeUnit Seconds { get; } = new(TextKeysHolder.UnitsSeconds, TextKeysHolder.UnitsSecondsFull);

    public static TimeUnit Minutes { get; } = new(TextKeysHolder.UnitsMinutes, TextKeysHolder.UnitsMinutesFull);

    public static TimeUnit Hours { get; } = new(TextKeysHolder.UnitsHours, TextKeysHolder.UnitsHoursFull);

    public static TimeUnit Days { get; } = new(TextKeysHolder.UnitsDays, TextKeysHolder.UnitsDaysFull);

    public string Symbol => LocalizationManager.GetTranslation(SymbolKey);

    public string FullName => LocalizationManager.GetTranslation(FullNameKey);
}
