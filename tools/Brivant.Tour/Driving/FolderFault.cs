namespace Brivant.Tour;

/// <summary>
/// A folder in a state in which nothing can be saved into it, and the way back. <see cref="Make"/> may be called again while the
/// fault lasts, and changes nothing then.
/// </summary>
public sealed record FolderFault(string Name, Action<string> Make, Action<string> Mend)
{
    /// <summary>The name under which a new file is written first; what stands there decides how a write ends.</summary>
    public const string Temporary = ".brivant-tmp";

    private const string Away = ".away";

    /// <summary>
    /// A folder that may not be written. Where permissions cannot make it so, a folder where the new file would be made refuses
    /// the write in the same place.
    /// </summary>
    public static FolderFault ReadOnly { get; } = new("read-only", Lock, Unlock);

    /// <summary>A file stands where the folder should be; the folder has been moved aside.</summary>
    public static FolderFault FileInItsPlace { get; } =
        new("a file in its place", folder => Replace(folder, () => File.WriteAllText(folder, "no folder")), Restore);

    /// <summary>A link to nothing stands where the folder should be.</summary>
    public static FolderFault DanglingLink { get; } =
        new("a dangling link", folder => Replace(folder, () => File.CreateSymbolicLink(folder, folder + ".gone")), Restore);

    /// <summary>
    /// A disk with no room left: the new file is written into a device that is always full. A failed write takes the device's
    /// link away with its litter, so the disk is full again at each <see cref="Make"/>.
    /// </summary>
    public static FolderFault FullDisk { get; } =
        new("a full disk", Fill, folder => File.Delete(Path.Combine(folder, Temporary)));

    public static IReadOnlyList<FolderFault> All { get; } = [ReadOnly, FileInItsPlace, DanglingLink, FullDisk];

    public static FolderFault Named(string name) => All.Single(fault => fault.Name == name);

    public override string ToString() => Name;

    private static void Lock(string folder)
    {
        Directory.CreateDirectory(folder);
        // Windows has no such permissions, and they refuse nothing to an administrator.
        if (!OperatingSystem.IsWindows() && !Environment.IsPrivilegedProcess)
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        else
            Directory.CreateDirectory(Path.Combine(folder, Temporary));
    }

    private static void Unlock(string folder)
    {
        if (!OperatingSystem.IsWindows() && !Environment.IsPrivilegedProcess)
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        else
            Directory.Delete(Path.Combine(folder, Temporary));
    }

    private static void Fill(string folder)
    {
        string temporary = Path.Combine(Directory.CreateDirectory(folder).FullName, Temporary);
        if (new FileInfo(temporary).LinkTarget is null)
            File.CreateSymbolicLink(temporary, "/dev/full");
    }

    private static void Replace(string folder, Action standIn)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        if (Directory.Exists(folder))
            Directory.Move(folder, folder + Away);
        if (new FileInfo(folder) is { Exists: false, LinkTarget: null })
            standIn();
    }

    private static void Restore(string folder)
    {
        File.Delete(folder);
        if (Directory.Exists(folder + Away))
            Directory.Move(folder + Away, folder);
    }
}
