using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brivant.Data;

/// <summary>A project. The names and the order of the members are the data file's format.</summary>
public sealed class FlowGroup
{
    public const int MaxCountOfFlows = 7;
    public const int IconCount = 8;

    public string Name { get; set; } = "";

    public int Id { get; set; }

    public int Order { get; set; }

    /// <summary>Counted from 1.</summary>
    public int Icon { get; set; }

    public bool Reminders { get; set; }

    public int DateStarted { get; set; }

    /// <summary>The current flows, completed ones among them. Every change makes a new array.</summary>
    public Flow[] Flows { get; set; } = [];

    public Flow[] ArchivedFlows { get; set; } = [];

    /// <summary>
    /// What a newer version of the format holds here that this one does not know; it is written back as it was read, after the
    /// members that this version writes.
    /// </summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Newer { get; set; }

    internal FlowGroup Copy()
    {
        var copy = (FlowGroup)MemberwiseClone();
        copy.Flows = [.. Flows.Select(flow => flow.Copy())];
        copy.ArchivedFlows = [.. ArchivedFlows.Select(flow => flow.Copy())];
        return copy;
    }
}
