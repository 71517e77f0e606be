using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Brivant.Engine;

/// <summary>
/// The settings as one flat JSON object of integers and texts. Each member is read on its own, so that one that cannot be read
/// costs only its own setting.
/// </summary>
public sealed class JsonSettingsStore : ISettingsStore
{
    public const string FileName = "settings.json";

    // Enough of a value in the log to find it in the file.
    private const int LoggedValueLength = 40;

    private readonly Dictionary<string, object> values = [];
    private readonly string path;
    private readonly ILog log;
    private bool unsaved;

    // The file's content as last read or written, so that the same one is not written again.
    private byte[]? onDisk;

    /// <summary>
    /// Reads the store of a folder. A member that holds no integer or text reads as absent to <see cref="GetInt"/> and
    /// <see cref="GetString"/>, though <see cref="Has"/> sees it. A file that cannot be read at all, whether damaged, closed to
    /// the program or no file, is moved aside and read as empty.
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

    public string? MovedAside { get; private set; }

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
        onDisk = Encoding.UTF8.GetBytes(text);

        using var document = JsonDocument.Parse(text);
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (values.ContainsKey(member.Name))
                log.Error($"{path} holds \"{member.Name}\" more than once; the last one counts.");
            values[member.Name] = ValueOf(member);
        }
    }

    private object ValueOf(JsonProperty member)
    {
        var value = member.Value;
        try
        {
            if (value.ValueKind == JsonValueKind.String)
                return value.GetString()!;
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number))
                return number;
        }
        catch (InvalidOperationException)
        {
            // A text with half a character in it.
        }

        string raw = value.GetRawText();
        string shown = raw.Length > LoggedValueLength ? raw[..LoggedValueLength] + "…" : raw;
        log.Error($"{path}: \"{member.Name}\" holds {shown}, which is neither a whole number nor a text; it stays in the file "
            + "as it is, and its setting is at its default until it is set.");
        return new Kept(raw);
    }

    // Moving renames what is there, and so neither opens a pipe nor follows a link: a link's target is left as it is.
    private void MoveAside(Exception cause)
    {
        try
        {
            MovedAside = AtomicFile.MoveAside(path);
            log.Error($"{path} could not be read and was moved to {MovedAside}: {cause.Message}");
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
        byte[] json = ToJson().ToArray();
        if (!json.AsSpan().SequenceEqual(onDisk))
            FileNotSavedException.Around(path, () => AtomicFile.Write(path, json));
        (onDisk, unsaved) = (json, false);
    }

    private ReadOnlySpan<byte> ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WritePropertyName(key);
                switch (value)
                {
                    case int number:
                        writer.WriteNumberValue(number);
                        break;
                    case Kept kept:
                        writer.WriteRawValue(kept.Json);
                        break;
                    default:
                        writer.WriteStringValue((string)value);
                        break;
                }
            }

            writer.WriteEndObject();
        }

        buffer.Write("\n"u8);
        return buffer.WrittenSpan;
    }

    /// <summary>
    /// A member that could not be read, as it stands in the file. It may be a newer version's, or the user's hand's: it is
    /// written back unchanged until its setting is set, since dropping it would lose what reading it again loses nothing by.
    /// </summary>
    private sealed record Kept(string Json);
}
