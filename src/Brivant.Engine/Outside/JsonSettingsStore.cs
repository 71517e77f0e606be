using System.Buffers;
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

    private readonly string path;
    private readonly ILog log;
    private Dictionary<string, object> values = [];
    private bool unsaved;

    // The file as the store last read or wrote it, by which another program's change is seen and its members are told apart
    // from the user's own: the file's stamp, its bytes and its members.
    private FileStamp stamp;
    private byte[] knownFile = [];
    private Dictionary<string, object> known = [];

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
            // Taken before the reading, so that a change made meanwhile is seen at the first write.
            stamp = FileStamp.Of(path);
            if (PlainFile.Read(path) is { } content)
            {
                values = Parse(content, tell: true);
                (known, knownFile) = (new(values), content);
            }
        }
        catch (Exception cause) when (IsDamage(cause) || AtomicFile.IsRefusal(cause))
        {
            (values, known, knownFile, stamp) = ([], [], [], FileStamp.Missing);
            MoveAside(cause);
        }
    }

    public string? MovedAside { get; private set; }

    public bool HasOverruled { get; private set; }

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

    public bool TakeOverruled()
    {
        bool overruled = HasOverruled;
        HasOverruled = false;
        return overruled;
    }

    private void Tell(bool tell, string error)
    {
        if (tell)
            log.Error(error);
    }

    private static bool IsDamage(Exception cause) => cause is JsonException or InvalidOperationException or FormatException;

    // Untold, nothing is said of members that hold neither kind: they were told when the file was first read.
    private Dictionary<string, object> Parse(byte[] content, bool tell)
    {
        var parsed = new Dictionary<string, object>();
        using var document = JsonDocument.Parse(PlainFile.Text(content));
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (parsed.ContainsKey(member.Name))
                Tell(tell, $"{path} holds \"{member.Name}\" more than once; the last one counts.");
            parsed[member.Name] = ValueOf(member, tell);
        }

        return parsed;
    }

    private object ValueOf(JsonProperty member, bool tell)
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
        Tell(tell, $"{path}: \"{member.Name}\" holds {shown}, which is neither a whole number nor a text; it stays in the file "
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
        FileNotSavedException.Around(path, () =>
        {
            var now = FileStamp.Of(path);
            if (now != stamp)
                MeetOtherVersion(now);
            byte[] json = ToJson().ToArray();

            // A file that holds these bytes already is not written again, lest a sync upload it for nothing.
            if (!json.AsSpan().SequenceEqual(knownFile) || !stamp.Exists)
            {
                AtomicFile.Write(path, json);
                (stamp, knownFile, known) = (FileStamp.Of(path), json, new(values));
            }
        });
        unsaved = false;
    }

    // Another program wrote the file since the store last read or wrote it: another machine's sync, or the user's editor. A
    // member that the user has not set since is taken from that version, and one that it added or removed is added or removed;
    // where both set the same member, the user's choice here stands, and HasOverruled tells it.
    private void MeetOtherVersion(FileStamp now)
    {
        // A removed file is written again whole, lest its members be taken for removed one by one.
        byte[] theirs = now.Exists ? PlainFile.Read(path) ?? [] : [];
        stamp = now;
        if (theirs.Length == 0 || theirs.AsSpan().SequenceEqual(knownFile))
            return;

        Dictionary<string, object> other;
        try
        {
            other = Parse(theirs, tell: false);
        }
        catch (Exception cause) when (IsDamage(cause))
        {
            // Half a file of another program's is no version to take anything from; the settings of this run replace it.
            log.Error($"{path} was changed by another program and cannot be read; this run's settings replace it: {cause.Message}");
            return;
        }

        foreach (string key in values.Keys.Union(other.Keys).Union(known.Keys).ToArray())
        {
            bool ours = !Same(values, known, key), theirsToo = !Same(other, known, key);
            if (!ours && other.TryGetValue(key, out object? value))
                values[key] = value;
            else if (!ours)
                values.Remove(key);
            else if (theirsToo && !Same(values, other, key))
                HasOverruled = true;
        }

        (known, knownFile) = (other, theirs);
    }

    private static bool Same(Dictionary<string, object> one, Dictionary<string, object> other, string key) =>
        Equals(one.GetValueOrDefault(key), other.GetValueOrDefault(key));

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
