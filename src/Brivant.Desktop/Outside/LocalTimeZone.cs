using System.Buffers.Binary;

namespace Brivant.Desktop;

/// <summary>
/// The file from which the runtime reads the local time zone on Linux and macOS, checked before it is read there. The runtime sizes
/// its tables by the counts in the file's header without comparing them with the file's length, so a damaged file makes it ask for
/// gigabytes; one that is no plain file makes it wait. While such a file is the local zone, the program keeps its time in UTC.
/// </summary>
internal static class LocalTimeZone
{
    private const string Variable = "TZ";
    private const string FolderVariable = "TZDIR";
    private const string DefaultFile = "/etc/localtime";
    private const string DefaultFolder = "/usr/share/zoneinfo";
    private const int HeaderLength = 44;
    private const int CountsOffset = 20;
    private const int VersionOffset = 4;
    private const int FirstVersion = 0;

    /// <summary>The file of the local time zone and why it cannot be read safely, or null where it can or none is read.</summary>
    public static (string File, string Reason)? Damage()
    {
        if (OperatingSystem.IsWindows()
            || FileOf(Environment.GetEnvironmentVariable(Variable), Environment.GetEnvironmentVariable(FolderVariable)) is not { } file)
            return null;
        return DamageOf(file) is { } reason ? (file, reason) : null;
    }

    /// <summary>The file that the runtime reads for a value of TZ and TZDIR; null where it reads none.</summary>
    public static string? FileOf(string? zone, string? folder)
    {
        if (zone is null)
            return DefaultFile;

        // An empty TZ is UTC. A leading colon only says that a file follows.
        zone = zone.TrimStart(':');
        return zone is "" ? null : Path.IsPathRooted(zone) ? zone : Path.Combine(folder ?? DefaultFolder, zone);
    }

    public static string? DamageOf(string path)
    {
        try
        {
            // A file that is not there is no danger: the runtime then takes UTC by itself.
            return PlainFile.Read(path) is not { } content || IsWhole(content)
                ? null
                : $"{path} is no time zone file, or a damaged one";
        }
        catch (Exception refusal) when (AtomicFile.IsRefusal(refusal))
        {
            return refusal.Message;
        }
    }

    // The header of each version gives the lengths of the tables that follow it, which must lie within the file.
    private static bool IsWhole(ReadOnlySpan<byte> content)
    {
        if (TablesEnd(content, start: 0, timeLength: 4) is not { } end)
            return false;
        return content[VersionOffset] == FirstVersion || TablesEnd(content, (int)end, timeLength: 8) is not null;
    }

    private static long? TablesEnd(ReadOnlySpan<byte> content, int start, int timeLength)
    {
        if (content.Length < start + HeaderLength || !content[start..].StartsWith("TZif"u8))
            return null;
        Span<long> counts = stackalloc long[6];
        for (int index = 0; index < counts.Length; index++)
            counts[index] = BinaryPrimitives.ReadUInt32BigEndian(content[(start + CountsOffset + 4 * index)..]);

        // In the header's order: UT indicators, standard-time indicators, leap seconds, transitions, types, characters.
        long end = start + HeaderLength + counts[0] + counts[1] + counts[2] * (timeLength + 4) + counts[3] * (timeLength + 1)
            + counts[4] * 6 + counts[5];
        return end <= content.Length ? end : null;
    }
}
