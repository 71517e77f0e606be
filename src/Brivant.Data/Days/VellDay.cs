namespace Brivant.Data;

/// <summary>
/// A calendar day. Arithmetic and comparison need a real date, which the default value is not. They go on past the years 1 and
/// 9999, so the week around any stored day and the farthest estimate exist; only a day that <see cref="IsDate"/> may be stored.
/// </summary>
public readonly record struct VellDay : IComparable<VellDay>
{
    private const int MonthsInYear = 12;

    // The calendar repeats itself, week days included, every 400 years.
    private const int YearsInCycle = 400;
    private const int DaysInCycle = 146_097;

    private readonly short year;
    private readonly byte month;
    private readonly byte day;

    public VellDay(int year, int month, int day) => (this.year, this.month, this.day) = ((short)year, (byte)month, (byte)day);

    /// <summary>The local date, read anew at each call.</summary>
    public static VellDay Today => GetDayBySystem(Platform.Current.Clock.Now);

    public int Year => year;

    public int Month => month;

    public int Day => day;

    /// <summary>Whether this is a real date of the years 1 to 9999.</summary>
    public bool IsDate => Year is >= 1 and <= 9999 && Month is >= 1 and <= MonthsInYear && Day >= 1 && Day <= DaysInMonth;

    public DayOfWeek DayOfWeek => InFirstCycle.DayOfWeek;

    public int DaysInMonth => DateTime.DaysInMonth(YearInCycle, Month);

    private int Cycle => FloorDivide(Year - 1, YearsInCycle);

    private int YearInCycle => Year - Cycle * YearsInCycle;

    private DateOnly InFirstCycle => new(YearInCycle, Month, Day);

    private int Ordinal => Cycle * DaysInCycle + InFirstCycle.DayNumber;

    /// <summary>The whole days from <paramref name="b"/> to <paramref name="a"/>.</summary>
    public static int operator -(VellDay a, VellDay b) => a.Ordinal - b.Ordinal;

    public static VellDay operator ++(VellDay day) => day.AddDays(1);

    public static VellDay operator --(VellDay day) => day.AddDays(-1);

    public static bool operator <(VellDay a, VellDay b) => a - b < 0;

    public static bool operator >(VellDay a, VellDay b) => a - b > 0;

    public static bool operator <=(VellDay a, VellDay b) => a - b <= 0;

    public static bool operator >=(VellDay a, VellDay b) => a - b >= 0;

    public static VellDay GetDayBySystem(DateTime date) => new(date.Year, date.Month, date.Day);

    /// <summary>By how many months the first day's month is later than the second's; 0 when it is not later.</summary>
    public static int MonthDistance(VellDay first, VellDay second) =>
        Math.Max(0, (first.Year - second.Year) * MonthsInYear + first.Month - second.Month);

    public VellDay AddDays(int days)
    {
        int ordinal = Ordinal + days;
        int cycle = FloorDivide(ordinal, DaysInCycle);
        var date = DateOnly.FromDayNumber(ordinal - cycle * DaysInCycle);
        return new(cycle * YearsInCycle + date.Year, date.Month, date.Day);
    }

    /// <summary>The same day of another month, or that month's last day where it is shorter.</summary>
    public VellDay AddMonths(int months)
    {
        int fromJanuary = Month - 1 + months;
        int years = FloorDivide(fromJanuary, MonthsInYear);
        var first = new VellDay(Year + years, fromJanuary - years * MonthsInYear + 1, 1);
        return new(first.Year, first.Month, Math.Min(Day, first.DaysInMonth));
    }

    /// <summary>Midnight of a day that <see cref="IsDate"/>.</summary>
    public DateTime GetSystemDay() => new(Year, Month, Day);

    public int CompareTo(VellDay other) => this - other;

    public override string ToString() => FormattableString.Invariant($"{Year:0000}-{Month:00}-{Day:00}");

    private static int FloorDivide(int number, int divisor) => (number < 0 ? number - divisor + 1 : number) / divisor;
}
