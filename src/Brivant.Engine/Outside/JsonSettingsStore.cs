using System.Buffers;
using System.Text.Json;

namespace Brivant.Engine;

/// <summary>The settings as one flat JSON object of integers and texts.</summary>
public sealed class JsonSettingsStore : ISettingsStore
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, object> values = [];
    private readonly string path;
    private readonly ILog log;
    private bool unsaved;

    /// <summary>
    /// Reads the store of a folder. What cannot be read, whether damaged, closed to the program or no file at all, is moved aside
    /// and read as empty.
    /// </summary>
    public JsonSettingsStore(string folder, ILog log)
    {
        path = Path.Combine(folder, FileName);
        this.log = log;
        AtomicFile.RemoveLeftover(folder);
        try
        {
            Read();
        }
        catch (Exception cause) when (cause is JsonException or InvalidOperationException or FormatException
            || AtomicFile.IsRefusal(cause))
        {
            values.Clear();
            MoveAside(cause);
        }
    }

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) is int value ? value : fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public void Set(string key, int value) => Store(key, value);

    public void Set(string key, string value) => Store(key, value);

    public void Save()
    {
        if (unsaved)
            Write();
    }

    private void Read()
    {
        if (PlainFile.ReadText(path) is not { } text)
            return;

        using var document = JsonDocument.Parse(text);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            values[member.Name] = member.Value.ValueKind == JsonValueKind.String
                ? member.Value.GetString()!
                : member.Value.GetInt32();
        }
    }

    // Moving renames what is there, and so neither opens a pipe nor follows a link: a link's target is left as it is.
    private void MoveAside(Exception cause)
    {
        try
        {
            log.Error($"{path} could not be read and was moved to {AtomicFile.MoveAside(path)}: {cause.Message}");
        }
        catch (Exception refusal) when (AtomicFile.IsRefusal(refusal))
        {
            log.Error($"{path} could not be read, nor moved aside, and the settings start afresh: {cause.Message} {refusal.Message}");
        }
    }

    // A setting that cannot be written still holds for this run, and goes to disk with the next one, or at the next save point,
    // which tells the user.
    private void Store(string key, object value)
    {
        unsaved |= !value.Equals(values.GetValueOrDefault(key));
        values[key] = value;
        if (!unsaved)
            return;

        try
        {
            Write();
        }
        catch (FileNotSavedException cause)
        {
            log.Error(cause.Message);
        }
    }

    private void Write()
    {
        FileNotSavedException.Around(path, () => AtomicFile.Write(path, ToJson()));
        unsaved = false;
    }

    private ReadOnlySpan<byte> ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value is int number)
                    writer.WriteNumber(key, number);
                else
                    writer.WriteString(key, (string)value);
            }

            writer.WriteEndObject();
        }

        buffer.Write("\n"u8);
        return buffer.WrittenSpan;
    }
}
