using System.Runtime.InteropServices;

namespace Brivant.Files;

/// <summary>
/// Which file a path leads to and when it last changed, as the file system tells it without opening the file. A file that
/// another program replaced or wrote into has another stamp; one that was only touched may too, so a differing stamp is a
/// reason to read the file, not proof that its content changed. Links are followed to the end of their chain.
/// </summary>
public readonly record struct FileStamp(ulong Device, ulong Node, long Length, long Modified, long Changed)
{
    private const int CurrentFolder = -100; // AT_FDCWD
    private const uint Wanted = 0x001 | 0x040 | 0x080 | 0x100 | 0x200; // STATX_TYPE | MTIME | CTIME | INO | SIZE
    private const int NodeOffset = 32;
    private const int SizeOffset = 40;
    private const int ChangedOffset = 96;
    private const int ModifiedOffset = 112;
    private const int DeviceOffset = 136;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;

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
        Span<byte> answer = stackalloc byte[256];
        if (FileKinds.Statx(CurrentFolder, path, flags: 0, Wanted, answer) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            return error is NoSuchEntry or NotAFolder ? Missing : throw FileKinds.Refusal(path, error);
        }

        return new(
            Device: BitConverter.ToUInt64(answer[DeviceOffset..]),
            Node: BitConverter.ToUInt64(answer[NodeOffset..]),
            Length: BitConverter.ToInt64(answer[SizeOffset..]),
            Modified: Nanoseconds(answer[ModifiedOffset..]),
            Changed: Nanoseconds(answer[ChangedOffset..]));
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

    private static long Nanoseconds(ReadOnlySpan<byte> timestamp) =>
        (BitConverter.ToInt64(timestamp) * 1_000_000_000) + BitConverter.ToUInt32(timestamp[8..]);
}
