using System.Text;
using System.Text.RegularExpressions;
using Brivant.Toolkit;

namespace Brivant.Data;

/// <summary>Backups travel between computers, so their names are plain file names on every operating system.</summary>
public static partial class BackupName
{
    public const string Default = "ZavBackup";
    public const string Extension = ".zav";

    // The most that common file systems take in one name: 255 bytes of UTF-8 on Linux and macOS, 255 UTF-16 units on Windows.
    private const int LongestFileName = 255;

    private const string Substitute = "_";

    /// <summary>
    /// The file name for what the user typed, with an underscore for what some system forbids. Null for a name that
    /// <see cref="Refusal"/> refuses.
    /// </summary>
    public static string? FromTyped(string typed) => Refusal(typed) is null ? Plain(typed) : null;

    /// <summary>
    /// Why no file can have the typed name, as a text key; null when one can. A path separator asks for another folder, and a
    /// backup made elsewhere than expected is worse than a refusal.
    /// </summary>
    public static string? Refusal(string typed) =>
        typed.AsSpan().ContainsAny('/', '\\') ? TextKeysHolder.BackupNameHasSlash
        : Encoding.UTF8.GetByteCount(Plain(typed)) > LongestFileName ? TextKeysHolder.BackupNameTooLong
        : null;

    /// <summary>The name that the weekly backup of a day is given.</summary>
    public static string Weekly(VellDay day) => WeeklyStem(day) + Extension;

    /// <summary>The name of the weekly backup's table of a day.</summary>
    public static string WeeklyTable(VellDay day) => WeeklyStem(day) + ".csv";

    /// <summary>Whether a name is one that the weekly backup gives, and so one that it may remove again.</summary>
    public static bool IsWeekly(string name) => WeeklyName().IsMatch(name);

    public static bool IsPlain(string name) =>
        name is [.., not ('.' or ' ')] && !Forbidden().IsMatch(name) && !Device().IsMatch(name);

    private static string WeeklyStem(VellDay day) => FormattableString.Invariant($"{Default} {day.Day}.{day.Month}.{day.Year:0000}");

    private static string Plain(string typed)
    {
        string name = Forbidden().Replace(typed.Length == 0 ? Default : typed, Substitute) + Extension;
        return Device().IsMatch(name) ? Substitute + name : name;
    }

    [GeneratedRegex(@"^ZavBackup ([1-9]|[12][0-9]|3[01])\.([1-9]|1[0-2])\.[0-9]{4}\.zav\z")]
    private static partial Regex WeeklyName();

    [GeneratedRegex("""[/\\:*?"<>|\x00-\x1F]""")]
    private static partial Regex Forbidden();

    // Windows takes these for devices, whatever extension follows.
    [GeneratedRegex(@"^(CON|PRN|AUX|NUL|CONIN\$|CONOUT\$|(COM|LPT)[0-9¹²³]) *(\.|$)", RegexOptions.IgnoreCase)]
    private static partial Regex Device();
}
