using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brivant.Data;

/// <summary>What a flow's days are measured in. The numbers are stored.</summary>
public enum FlowType
{
    Count = 1,
    Done = 2,
    Symbol = 3,
    Stars = 4,

    /// <summary>Seconds, shown as minutes and seconds.</summary>
    TimeS = 5,

    /// <summary>Minutes, shown as hours and minutes.</summary>
    TimeM = 6,

    /// <summary>Hours, shown as days and hours.</summary>
    TimeH = 7,
}

/// <summary>One tracked task. The names and the order of the members are the data file's format.</summary>
public sealed class Flow
{
    public const int IconCount = 16;
    public const int ColorCount = 15;

    public FlowType Type { get; set; }

    /// <summary>The time for each week day that is switched on, from 0 for Sunday.</summary>
    public Dictionary<int, VellTime>? Reminders { get; set; }

    public bool Finished { get; set; }

    public int DateStarted { get; set; }

    /// <summary>0 while the flow is open. A flow that is restored from the archive keeps its date.</summary>
    public int DateFinished { get; set; }

    /// <summary>The line of the value wheel for each tracked day, by day number.</summary>
    public Dictionary<int, int> GoalData { get; set; } = [];

    public int Id { get; set; }

    public byte Icon { get; set; }

    public byte Order { get; set; }

    public string Name { get; set; } = "";

    /// <summary>The line of the goal wheel.</summary>
    public int GoalInt { get; set; }

    public byte Color { get; set; }

    /// <summary>
    /// What a newer version of the format holds here that this one does not know; it is written back as it was read, after the
    /// members that this version writes.
    /// </summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Newer { get; set; }

    internal Flow Copy()
    {
        var copy = (Flow)MemberwiseClone();
        copy.Reminders = Reminders is null ? null : new(Reminders);
        copy.GoalData = new(GoalData);
        return copy;
    }
}
