using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Brivant.Toolkit;

namespace Brivant.Data;

/// <summary>The data file and every backup: one line of JSON. Only <see cref="FilePath"/> needs a stage.</summary>
public static partial class AppDataSerialization
{
    private const string DataFileName = "ZavData";

    public static string FilePath => FilePathIn(Platform.Current.Folders);

    public static string FilePathIn(Folders folders) => DataFolder.PathOf(DataFileName, folders);

    public static void SaveDataToFile(SerializableData data, string path) => AtomicFile.Write(path, Serialize(data));

    /// <summary>The records as they stand in a file, not yet repaired; null when the file is missing or blank.</summary>
    /// <exception cref="InvalidDataException">The file is not in this format.</exception>
    /// <exception cref="IOException">The file is there but cannot be read, as <see cref="PlainFile.Read"/> says.</exception>
    public static SerializableData? LoadDataFromFile(string path) =>
        PlainFile.Read(path) is { } content ? Parse(content) : null;

    /// <summary>
    /// Reads and writes a small sample that holds every kind of record, and answers whether it came back whole. Where code is
    /// compiled as it is first run, that takes most of the time of the first reading; the sample pays it on any thread.
    /// </summary>
    public static bool WarmUp()
    {
        try
        {
            var sample = Parse(Sample);
            return sample is not null && Serialize(sample).SequenceEqual(Sample);
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    public static ReadOnlySpan<byte> Serialize(SerializableData data)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
            JsonSerializer.Serialize(writer, data, Json.Default.SerializableData);
        buffer.Write("\n"u8);
        return buffer.WrittenSpan;
    }

    /// <summary>The records of a file's content, not yet repaired; null when it is blank.</summary>
    /// <exception cref="InvalidDataException">The content is not in this format.</exception>
    public static SerializableData? Parse(ReadOnlySpan<byte> content)
    {
        if (content.StartsWith(Encoding.UTF8.Preamble))
            content = content[Encoding.UTF8.Preamble.Length..];
        try
        {
            if (content.Trim(" \t\r\n"u8).IsEmpty)
                return null;
            var data = JsonSerializer.Deserialize(content, Json.Default.SerializableData);
            if (data is not null && HoldsNewer(data))
                CheckNewer(content);
            return data;
        }
        catch (Exception cause) when (cause is JsonException or InvalidOperationException)
        {
            throw new InvalidDataException(cause.Message, cause);
        }
    }

    private static bool HoldsNewer(SerializableData data) =>
        data.Newer is not null || data.FlowGroups?.Any(group => group is not null
            && (group.Newer is not null || HoldNewer(group.Flows) || HoldNewer(group.ArchivedFlows))) == true;

    private static bool HoldNewer(Flow[]? flows) => flows?.Any(flow => flow?.Newer is not null) == true;

    // Every version writes every member that it knows, and a newer one only adds, so a record with a member unknown here holds
    // all that are known as well. One that lacks any holds a damaged name, such as one with a flipped bit, whose value
    // would be kept unseen while the member that it was read as missing.
    private static void CheckNewer(ReadOnlySpan<byte> content)
    {
        using var document = JsonDocument.Parse(content.ToArray());
        var root = document.RootElement;
        CheckRecord(root, typeof(SerializableData));
        foreach (var group in Items(root, nameof(SerializableData.FlowGroups)))
        {
            CheckRecord(group, typeof(FlowGroup));
            foreach (var flow in Items(group, nameof(FlowGroup.Flows)).Concat(Items(group, nameof(FlowGroup.ArchivedFlows))))
                CheckRecord(flow, typeof(Flow));
        }
    }

    private static IEnumerable<JsonElement> Items(JsonElement record, string name) =>
        record.EnumerateObject().Where(member => Same(member.Name, name) && member.Value.ValueKind == JsonValueKind.Array)
            .SelectMany(member => member.Value.EnumerateArray()).Where(item => item.ValueKind == JsonValueKind.Object);

    private static void CheckRecord(JsonElement record, Type type)
    {
        if (record.ValueKind != JsonValueKind.Object)
            return;
        string[] known = [.. Json.Default.GetTypeInfo(type)!.Properties.Where(property => !property.IsExtensionData).Select(property => property.Name)];
        string[] held = [.. record.EnumerateObject().Select(member => member.Name)];
        if (held.FirstOrDefault(name => !known.Any(other => Same(name, other))) is not { } unknown)
            return;
        if (known.FirstOrDefault(name => !held.Any(other => Same(name, other))) is { } missing)
        {
            throw new InvalidDataException(
                $"A {type.Name} holds \"{unknown}\" but no \"{missing}\": that is a damaged name, not a newer version's member.");
        }
    }

    private static bool Same(string name, string other) => string.Equals(name, other, StringComparison.OrdinalIgnoreCase);

    private static readonly byte[] Sample = Encoding.UTF8.GetBytes("""
        {"FlowGroups":[{"Name":"P","Id":1,"Order":0,"Icon":1,"Reminders":true,"DateStarted":20260101,
        "Flows":[{"Type":1,"Reminders":{"1":{"Hour":8,"Minute":30}},"Finished":false,"DateStarted":20260101,"DateFinished":0,
        "GoalData":{"20260101":1},"Id":2,"Icon":1,"Order":0,"Name":"F","GoalInt":1,"Color":1}],"ArchivedFlows":[]}],
        "MainFlowGroupId":1,"FlowIdGenerator":2,"PaletteDays":{"20260101":1},"ColorMarkers":["M"]}
        """.ReplaceLineEndings("") + "\n");

    // Whatever a reading drops is lost at the next save: of two members with one name, one. A member that this format does not
    // know is a newer version's, kept by the records, or damage, which CheckNewer tells.
    [JsonSourceGenerationOptions(
        PropertyNameCaseInsensitive = true,
        AllowDuplicateProperties = false,
        Converters = [typeof(PlainTextConverter)])]
    [JsonSerializable(typeof(SerializableData))]
    private sealed partial class Json : JsonSerializerContext;
}
