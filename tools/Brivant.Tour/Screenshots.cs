using Brivant.Toolkit;

namespace Brivant.Tour;

internal static class Screenshots
{
    /// <summary>Writes a picture of each stop, and lists any blemish beside its file.</summary>
    public static int Write(Options options)
    {
        string theme = options.Text("theme", "white"), folder = options.Text("out", "screenshots");
        var language = Enum.Parse<Language>(options.Text("language", nameof(Language.English)), ignoreCase: true);
        foreach (var stop in Stop.All.Where(stop => stop.Name.Contains(options.Text("only", ""), StringComparison.Ordinal)))
        {
            using var app = stop.Visit(language, dark: theme == "dark");
            using var picture = app.Screenshot(options.Number("width", 450));
            string path = Path.Combine(folder, $"{stop.Name}-{theme}-{language}.png".ToLowerInvariant());
            Replace(path, picture.ToPng());
            Console.WriteLine(string.Join("\n    ", Blemishes.On(app).Prepend(path)));
        }

        return 0;
    }

    // The app's own writes share one temporary name a folder, as only one copy of it runs at a time. Tours for other themes and
    // languages are often run side by side into the same folder, so each writes under a name of its own and renames it over.
    private static void Replace(string path, byte[] content)
    {
        string temporary = $"{path}.{Environment.ProcessId}.part";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            File.WriteAllBytes(temporary, content);
            File.Move(temporary, path, overwrite: true);
        }
        catch when (File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
    }
}
