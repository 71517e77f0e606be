using System.Text;
using System.Text.Json;

namespace Brivant.Toolkit;

/// <summary>
/// The key-value file: three JSON objects, of texts, integers and numbers, joined by "*" and written as a line of Base64. The
/// app keeps no key there, so the maps are only checked and carried over as they stand.
/// </summary>
internal sealed class VPrefsSerialization
{
    private const char Separator = '*';

    private static readonly Func<JsonElement, bool>[] ValueKinds =
    [
        value => value.ValueKind is JsonValueKind.String or JsonValueKind.Null,
        value => value.ValueKind is JsonValueKind.Number && value.TryGetInt32(out _),
        value => value.ValueKind is JsonValueKind.Number,
    ];

    private readonly string[] maps = ["{}", "{}", "{}"];

    // The file's line as last read or written, so that the same one is not written again.
    private string? onDisk;

    private static string FilePath => DataFolder.PathOf("data", Platform.Current.Folders);

    /// <summary>Answers false for a damaged or unreadable file, which is logged. The maps before the damage are kept.</summary>
    public bool LoadDataFromFile()
    {
        try
        {
            if (PlainFile.ReadText(FilePath) is not { } line)
                return true;
            onDisk = line;

            string[] parts = Encoding.UTF8.GetString(Convert.FromBase64String(line)).Split(Separator);
            for (int i = 0; i < maps.Length; i++)
            {
                maps[i] = i < parts.Length && IsMap(parts[i], ValueKinds[i])
                    ? parts[i]
                    : throw new FormatException($"Map {i + 1} is missing or holds the wrong kind of value.");
            }

            return true;
        }
        catch (Exception cause) when (cause is FormatException or JsonException || AtomicFile.IsRefusal(cause))
        {
            Platform.Current.Log.Error($"{FilePath} could not be read: {cause.Message}");
            return false;
        }
    }

    public void SaveDataToFile()
    {
        string line = Convert.ToBase64String(Encoding.UTF8.GetBytes(string.Join(Separator, maps))) + "\n";
        if (line == onDisk)
            return;
        FileNotSavedException.Around(FilePath, () => AtomicFile.Write(FilePath, line));
        onDisk = line;
    }

    private static bool IsMap(string json, Func<JsonElement, bool> isValue) =>
        JsonElement.Parse(json) is { ValueKind: JsonValueKind.Object } map
        && map.EnumerateObject().All(member => isValue(member.Value));
}
