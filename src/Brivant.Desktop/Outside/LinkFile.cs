using System.Text.Json;
using static SDL.SDL3;

namespace Brivant.Desktop;

/// <summary>The publisher's addresses, a flat JSON object of texts. A missing or damaged file holds none.</summary>
internal sealed class LinkFile(string folder, ILog log) : ILinks
{
    public const string FileName = "links.json";

    private Dictionary<string, string?> Addresses => field ??= Read(Path.Combine(folder, FileName));

    public string? Find(string name) => Addresses.GetValueOrDefault(name);

    public bool Open(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
            return true;
        log.Error($"The link \"{address}\" could not be opened: {SDL_GetError()}");
        return false;
    }

    private Dictionary<string, string?> Read(string path)
    {
        Dictionary<string, string?> addresses = [];
        try
        {
            // Read as every file is, lest a pipe or a device in its place hang or end the program at the first link.
            if (PlainFile.ReadText(path) is not { } text)
                return addresses;

            using var document = JsonDocument.Parse(text);
            foreach (var member in document.RootElement.EnumerateObject())
                addresses[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString() : null;
        }
        catch (Exception cause) when (cause is JsonException or InvalidOperationException || AtomicFile.IsRefusal(cause))
        {
            log.Error($"{path} could not be read: {cause.Message}");
        }

        return addresses;
    }
}
