/*
 * Maps the picker's times to wheel lines and back. ModuleTrackTime gets a starting line from the
 * GetPositionBy methods and reads the centred line with GetActualHour and GetMinutes. Each such
 * pair must stay inverse, or a time would change by just opening and closing the picker.
 */
using Brivant.Kit;
using static System.FormattableString;

namespace Brivant.Flows;

/// <summary>The lines of one of the time picker's wheels. Later times lie below earlier ones, and so on lower lines.</summary>
internal sealed record TimeLines(int MinLinePosition, int MaxLinePosition, int Span, int FontSize, Func<int, string> Text)
    : ITrackLine
{
    public const int PmLine = 0;
    public const int AmLine = 1;
    public const int DigitsSize = 64;

    /// <summary>
    /// Hours and minutes seem to go round because their texts repeat along a very long run of
    /// lines; the day part has just its two.
    /// </summary>
    private const int Endless = 1_000_000;

    public static TimeLines DayPart { get; } =
        new(PmLine, AmLine, Span: 2, FontSize: 44, line => AppTimeCustomization.DayPart(am: line == AmLine));

    public static TimeLines Minutes { get; } = new(-Endless, Endless, Span: 60, DigitsSize, line => Invariant($"{GetMinutes(line): 00}"));

    public float InertiaForScroll => 1;

    public float TargetSizeInCenter => 1;

    /// <param name="english">The clock has twelve hours.</param>
    public static TimeLines Hours(bool english) =>
        new(-Endless, Endless, Span: english ? 12 : 24, DigitsSize, line => Invariant($"{GetActualHour(line, english):00}"));

    public static int GetActualHour(int line, bool english) => english ? Loop(-line, 12) + 1 : Loop(-line, 24);

    public static int GetPositionByHour(int hour, bool english) => english ? 13 - hour : 24 - hour;

    public static int GetMinutes(int line) => Loop(61 - line, 60);

    public static int GetPositionByMinutes(int minutes) => 61 - minutes;

    public string TextOf(int line) => Text(line);

    /// <summary>
    /// The remainder in C# keeps the sign of the number, so count is added to bring it into 0 to
    /// count - 1: -16 with 24 gives -16, then 8.
    /// </summary>
    private static int Loop(int number, int count) => (number % count + count) % count;
}
