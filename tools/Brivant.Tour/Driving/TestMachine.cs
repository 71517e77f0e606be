using System.Globalization;
using Brivant.Assets;

namespace Brivant.Tour;

/// <summary>
/// A computer for the app to run on: real files in a temporary folder, a clock that stands still, and a record of all that the app
/// asked of the outside. Disposing it fails if an error was logged that nobody took.
/// </summary>
public sealed class TestMachine : IClock, IRandom, ILinks, IClipboard, IDevice, ILog, IDisposable
{
    public const string DefaultToday = "2026-10-13";

    private readonly string root = Directory.CreateTempSubdirectory("brivant-").FullName;
    private readonly Random random = new(Seed: 1);
    private readonly List<string> errors = [];
    private Stage? bareStage;

    public TestMachine(string today = DefaultToday)
    {
        Now = Day(today).AddHours(9);
        Folders = new(Directory.CreateDirectory(Path.Combine(root, "Brivant")).FullName, Path.Combine(root, "Documents"));
        Settings = new JsonSettingsStore(Folders.PersistentData, this);
    }

    public DateTime Now { get; set; }

    /// <summary>The file of the local time zone, where the system could not read it.</summary>
    public string? UnreadableZone { get; set; }

    public Folders Folders { get; }

    public ISettingsStore Settings { get; private set; }

    /// <summary>The system's language.</summary>
    public string Language { get; set; } = "en";

    public string Clipboard { get; set; } = "";

    /// <summary>Whether the keyboard covers the screen while a field is edited. A computer's does not.</summary>
    public bool HasScreenKeyboard { get; set; }

    /// <summary>Configured links that differ from the usual address on example.org; null takes a link away.</summary>
    public Dictionary<string, string?> Links { get; } = [];

    public List<string> OpenedLinks { get; } = [];

    /// <summary>Whether the system opens a link that it is given; one without a browser does not.</summary>
    public bool OpensLinks { get; set; } = true;

    public List<int> Vibrations { get; } = [];

    public int TimesInBackground { get; private set; }

    /// <summary>The faults of the program itself. They are among the errors too.</summary>
    public List<Exception> Faults { get; } = [];

    string IClipboard.Text
    {
        get => Clipboard;
        set => Clipboard = value;
    }

    bool ILog.WantsDebug => false;

    /// <summary>A date written as 2026-03-14.</summary>
    public static DateTime Day(string date) => DateTime.ParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>A machine with an empty run on it, for what needs a stage but not the app's scenes.</summary>
    public static TestMachine WithBareStage(string today = DefaultToday)
    {
        var machine = new TestMachine(today);
        machine.StartBareStage();
        return machine;
    }

    /// <summary>Starts an empty run, in place of any earlier one. Only the files are still there.</summary>
    public Stage StartBareStage() => bareStage = new Stage(Boot(), AppFontCustomization.Fonts);

    /// <summary>The platform for a new run, with the settings read from disk again.</summary>
    public Platform Boot() => new()
    {
        Clock = this,
        Random = this,
        Settings = Settings = new JsonSettingsStore(Folders.PersistentData, this),
        Folders = Folders,
        Links = this,
        Clipboard = this,
        Device = this,
        Log = this,
    };

    /// <summary>The errors logged so far. Taking them says that they were expected.</summary>
    public string[] TakeErrors()
    {
        string[] taken = [.. errors];
        errors.Clear();
        return taken;
    }

    public void ThrowOnErrors()
    {
        if (TakeErrors() is { Length: > 0 } logged)
            throw new InvalidOperationException($"The app logged errors:\n{string.Join('\n', logged.Distinct())}");
    }

    public void Dispose()
    {
        bareStage?.Dispose();
        Directory.Delete(root, recursive: true);
        ThrowOnErrors();
    }

    float IRandom.Between(float min, float max) => float.Lerp(min, max, random.NextSingle());

    string? ILinks.Find(string name) => Links.GetValueOrDefault(name, $"https://example.org/{name}");

    bool ILinks.Open(Uri address)
    {
        if (OpensLinks)
            OpenedLinks.Add(address.OriginalString);
        else
            errors.Add($"The link \"{address}\" could not be opened.");
        return OpensLinks;
    }

    void IDevice.Vibrate(int milliseconds) => Vibrations.Add(milliseconds);

    void IDevice.MoveToBackground() => TimesInBackground++;

    void ILog.Debug(string message)
    {
    }

    void ILog.Error(string message) => errors.Add(message);

    void ILog.Unexpected(Exception exception)
    {
        Faults.Add(exception);
        errors.Add(exception.ToString());
    }
}
