using System.Text.RegularExpressions;

namespace Brivant.Data;

/// <summary>Backups travel between computers, so their names are plain file names on every operating system.</summary>
public static partial class BackupName
{
    public const string Default = "ZavBackup";
    public const string Extension = ".zav";

    private const string Substitute = "_";

    /// <summary>
    /// The file name for what the user typed, with an underscore for what some system forbids. Null for a name with a path
    /// separator: that asks for another folder, and a backup made elsewhere than expected is worse than a refusal.
    /// </summary>
    public static string? FromTyped(string typed)
    {
        if (typed.AsSpan().ContainsAny('/', '\\'))
            return null;

        string name = Forbidden().Replace(typed.Length == 0 ? Default : typed, Substitute) + Extension;
        return Device().IsMatch(name) ? Substitute + name : name;
    }

    public static bool IsPlain(string name) =>
        name is [.., not ('.' or ' ')] && !Forbidden().IsMatch(name) && !Device().IsMatch(name);

    [GeneratedRegex("""[/\\:*?"<>|\x00-\x1F]""")]
    private static partial Regex Forbidden();

    // Windows takes these for devices, whatever extension follows.
    [GeneratedRegex(@"^(CON|PRN|AUX|NUL|CONIN\$|CONOUT\$|(COM|LPT)[0-9¹²³]) *(\.|$)", RegexOptions.IgnoreCase)]
    private static partial Regex Device();
}
