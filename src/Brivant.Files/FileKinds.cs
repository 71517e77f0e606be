using System.Runtime.InteropServices;

namespace Brivant.Files;

internal enum FileKind
{
    Missing,
    Plain,
    Folder,

    /// <summary>A pipe, a device or a socket: opening or reading one may wait for ever, or never end.</summary>
    Other,
}

/// <summary>What lies at a path, found out without opening it. Links are followed to the end of their chain.</summary>
internal static partial class FileKinds
{
    internal const int CurrentFolder = -100; // AT_FDCWD
    private const uint TypeAndSize = 0x001 | 0x200; // STATX_TYPE | STATX_SIZE
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;
    private const int TypeBits = 0xF000;
    private const int PlainType = 0x8000;
    private const int FolderType = 0x4000;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;
    private const int Denied = 13;
    private const uint BirthTime = 0x800; // STATX_BTIME
    private const int BirthOffset = 80;

    /// <summary>The kind and length of what a path leads to. A loop of links, or a folder that may not be looked into, is thrown.</summary>
    public static (FileKind Kind, long Length) Of(string path) =>
        OperatingSystem.IsLinux() ? OnLinux(path) : Elsewhere(path);

    /// <summary>Whether the path itself is a symbolic link, whatever it leads to.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    // The layout of statx's answer is the same on every processor, unlike stat's.
    private static (FileKind, long) OnLinux(string path)
    {
        Span<byte> answer = stackalloc byte[256];
        if (Statx(CurrentFolder, path, flags: 0, TypeAndSize, answer) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            return error is NoSuchEntry or NotAFolder ? (FileKind.Missing, 0) : throw Refusal(path, error);
        }

        int type = BitConverter.ToUInt16(answer[ModeOffset..]) & TypeBits;
        long length = BitConverter.ToInt64(answer[SizeOffset..]);
        return (type switch { PlainType => FileKind.Plain, FolderType => FileKind.Folder, _ => FileKind.Other }, length);
    }

    // Windows has no pipes or devices under a plain path, and other systems have not been tried.
    private static (FileKind, long) Elsewhere(string path)
    {
        // Resolving throws for a path where nothing is.
        var info = new FileInfo(path);
        var target = info.LinkTarget is null ? info : new FileInfo(info.ResolveLinkTarget(returnFinalTarget: true)!.FullName);
        return Directory.Exists(target.FullName) ? (FileKind.Folder, 0)
            : target.Exists ? (FileKind.Plain, target.Length)
            : (FileKind.Missing, 0);
    }

    /// <summary>When the file that a path leads to was made, where the system keeps it; null where it does not.</summary>
    public static DateTime? MadeAt(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.GetCreationTimeUtc(path);

        // A file system that keeps no time of making leaves its bit out of the answer's mask, which comes first.
        Span<byte> answer = stackalloc byte[256];
        if (Statx(CurrentFolder, path, flags: 0, BirthTime, answer) != 0 || (BitConverter.ToUInt32(answer) & BirthTime) == 0)
            return null;
        long seconds = BitConverter.ToInt64(answer[BirthOffset..]);
        uint nanoseconds = BitConverter.ToUInt32(answer[(BirthOffset + 8)..]);
        return DateTime.UnixEpoch.AddTicks((seconds * TimeSpan.TicksPerSecond) + (nanoseconds / TimeSpan.NanosecondsPerTick));
    }

    internal static Exception Refusal(string path, int error)
    {
        string message = $"{path}: {Marshal.GetPInvokeErrorMessage(error)}.";
        return error == Denied ? new UnauthorizedAccessException(message) : new IOException(message);
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    internal static partial int Statx(int folder, string path, int flags, uint mask, Span<byte> answer);
}
