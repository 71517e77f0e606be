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
            return content.Trim(" \t\r\n"u8).IsEmpty ? null : JsonSerializer.Deserialize(content, Json.Default.SerializableData);
        }
        catch (JsonException cause)
        {
            throw new InvalidDataException(cause.Message, cause);
        }
    }

    private static readonly byte[] Sample = Encoding.UTF8.GetBytes("""
        {"FlowGroups":[{"Name":"P","Id":1,"Order":0,"Icon":1,"Reminders":true,"DateStarted":20260101,
        "Flows":[{"Type":1,"Reminders":{"1":{"Hour":8,"Minute":30}},"Finished":false,"DateStarted":20260101,"DateFinished":0,
        "GoalData":{"20260101":1},"Id":2,"Icon":1,"Order":0,"Name":"F","GoalInt":1,"Color":1}],"ArchivedFlows":[]}],
        "MainFlowGroupId":1,"FlowIdGenerator":2,"PaletteDays":{"20260101":1},"ColorMarkers":["M"]}
        """.ReplaceLineEndings("") + "\n");

    // Whatever a reading drops is lost at the next save: of two members with one name, one; and a member that this format does
    // not know, which it never writes, is the plainest sign of damage, such as a name with a flipped bit.
    [JsonSourceGenerationOptions(
        PropertyNameCaseInsensitive = true,
        AllowDuplicateProperties = false,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = [typeof(PlainTextConverter)])]
    [JsonSerializable(typeof(SerializableData))]
    private sealed partial class Json : JsonSerializerContext;
}
