using System.Text.Json.Serialization;

namespace Brivant.Data;

/// <summary>A time of day on the 24-hour clock. A member that it does not know is damage: no version adds one.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public readonly record struct VellTime(int Hour, int Minute)
{
    private const int Noon = 12;

    /// <summary>The time that a clock shows; an <paramref name="english"/> one has twelve hours.</summary>
    public static VellTime SetTime(int hours, int minutes, bool am, bool english) =>
        new(english ? hours % Noon + (am ? 0 : Noon) : hours, minutes);

    /// <summary>This time as a clock shows it; an <paramref name="english"/> one has twelve hours.</summary>
    public (int Hour, int Minute, bool Am) GetTime(bool english) =>
        english ? (Hour % Noon == 0 ? Noon : Hour % Noon, Minute, Hour < Noon) : (Hour, Minute, false);
}
