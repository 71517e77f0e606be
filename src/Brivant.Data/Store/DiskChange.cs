namespace Brivant.Data;

/// <summary>What a save did on finding that another program had changed the data file since the app read or wrote it.</summary>
public enum DiskChangeKind
{
    /// <summary>The user had changed nothing since, so the other version is now the data, and stays in the file.</summary>
    ReadIn,

    /// <summary>The user had changes of their own: the other version was copied beside the file, and the data written.</summary>
    KeptAside,

    /// <summary>The other version could not be read: it was copied beside the file, and the data written.</summary>
    UnreadableKeptAside,

    /// <summary>The file had been removed, and the data was written there again.</summary>
    Removed,
}

/// <param name="DataFile">The data file, which now holds what the window shows.</param>
/// <param name="KeptAs">Where the other version was copied, where it had to make room.</param>
public sealed record DiskChange(DiskChangeKind Kind, string DataFile, string? KeptAs = null);
