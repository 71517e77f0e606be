namespace Brivant.Kit;

/// <summary>The halves of the day on the 12-hour clock, the same in every language.</summary>
public static class AppTimeCustomization
{
    public const string Am = "AM";
    public const string Pm = "PM";

    public static string DayPart(bool am) => am ? Am : Pm;
}
