using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brivant.Data;

/// <summary>The whole data set. The names and the order of the members are the data file's format.</summary>
public sealed class SerializableData
{
    public FlowGroup[] FlowGroups { get; set; } = [];

    public int MainFlowGroupId { get; set; }

    /// <summary>The last flow id issued.</summary>
    public int FlowIdGenerator { get; set; }

    /// <summary>The marker of each marked day, by day number.</summary>
    public Dictionary<int, int> PaletteDays { get; set; } = [];

    /// <summary>The markers' names.</summary>
    public List<string> ColorMarkers { get; set; } = [];

    /// <summary>
    /// What a newer version of the format holds here that this one does not know; it is written back as it was read, after the
    /// members that this version writes.
    /// </summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Newer { get; set; }

    /// <summary>A copy that shares nothing that changes, so that another thread may read it while the pages change this one.</summary>
    public SerializableData Copy() => new()
    {
        FlowGroups = [.. FlowGroups.Select(group => group.Copy())],
        MainFlowGroupId = MainFlowGroupId,
        FlowIdGenerator = FlowIdGenerator,
        PaletteDays = new(PaletteDays),
        ColorMarkers = [.. ColorMarkers],
        Newer = Newer,
    };
}
