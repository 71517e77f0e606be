namespace Brivant.Files;

/// <summary>
/// Which file a path leads to and when it last changed, as the file system tells it without opening the file. A file that
/// another program replaced or wrote into has another stamp; one that was only touched may too, so a differing stamp is a
/// reason to read the file, not proof that its content changed. Links are followed to the end of their chain.
/// </summary>
public readonly record struct FileStamp(ulong Device, ulong Node, long Length, long Modified, long Changed)
{
    /// <summary>The stamp of a path where nothing is, or a link that leads nowhere.</summary>
    public static FileStamp Missing => default;

    public bool Exists => this != Missing;

    /// <summary>Costs one call to the file system. A folder that may not be looked into is thrown as a refusal.</summary>
    public static FileStamp Of(string path)
    {
        FileFaults.At(FileStep.Inspect);
        return OperatingSystem.IsLinux() ? OnLinux(path) : Elsewhere(path);
    }

    private static FileStamp OnLinux(string path)
    {
        if (FileStatus.Of(path, out int error) is not { } status)
        {
            return error is FileStatus.NoSuchEntry or FileStatus.NotAFolder
                ? Missing
                : throw FileKinds.Refusal(path, error);
        }

        return new(status.Device, status.Node, status.Length, status.Modified, status.Changed);
    }

    // Windows tells a file's identity only through an open handle; a replaced file still differs in its times or length.
    private static FileStamp Elsewhere(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
            info = new FileInfo(info.ResolveLinkTarget(returnFinalTarget: true)!.FullName);
        return info.Exists
            ? new(0, 0, info.Length, info.LastWriteTimeUtc.Ticks, info.CreationTimeUtc.Ticks)
            : Missing;
    }
}
