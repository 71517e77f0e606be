using System.Runtime.InteropServices;

namespace Brivant.Files;

/// <summary>
/// What Linux tells of the file that a path leads to, without opening it, read in one call and handed out by name. Links are
/// followed to the end of their chain. Times are nanoseconds since 1970 in UTC.
/// </summary>
internal readonly partial record struct FileStatus(
    int Type,
    UnixFileMode Permissions,
    int Links,
    uint User,
    uint Group,
    long Length,
    ulong Node,
    ulong Device,
    long Modified,
    long Changed,
    long? Born)
{
    public const int PlainType = 0x8000; // S_IFREG
    public const int FolderType = 0x4000; // S_IFDIR

    public const int NoSuchEntry = 2; // ENOENT
    public const int NotAFolder = 20; // ENOTDIR
    public const int Denied = 13; // EACCES

    private const int CurrentFolder = -100; // AT_FDCWD

    // STATX_BASIC_STATS and STATX_BTIME: on a local disk, asking for all costs no more than asking for one.
    private const uint Everything = 0x7FF | BirthBit;
    private const uint BirthBit = 0x800;

    // The layout of statx's answer is the same on every processor, unlike stat's.
    private const int AnswerLength = 256;
    private const int LinksOffset = 16;
    private const int UserOffset = 20;
    private const int GroupOffset = 24;
    private const int ModeOffset = 28;
    private const int NodeOffset = 32;
    private const int SizeOffset = 40;
    private const int BirthOffset = 80;
    private const int ChangedOffset = 96;
    private const int ModifiedOffset = 112;
    private const int DeviceOffset = 136; // the major and the minor number, as one
    private const int NanosecondsOffset = 8; // within a time, after its seconds
    private const int TypeBits = 0xF000;
    private const int PermissionBits = 0x1FF;

    public bool IsPlain => Type == PlainType;

    public bool IsFolder => Type == FolderType;

    /// <summary>What the path leads to, or the system's error number (errno) where it tells nothing.</summary>
    public static FileStatus? Of(string path, out int error)
    {
        Span<byte> answer = stackalloc byte[AnswerLength];
        if (Statx(CurrentFolder, path, flags: 0, Everything, answer) != 0)
        {
            error = Marshal.GetLastPInvokeError();
            return null;
        }

        error = 0;
        int mode = BitConverter.ToUInt16(answer[ModeOffset..]);

        // A file system that keeps no time of making leaves its bit out of the answer's mask, which comes first.
        bool born = (BitConverter.ToUInt32(answer) & BirthBit) != 0;
        return new(
            Type: mode & TypeBits,
            Permissions: (UnixFileMode)(mode & PermissionBits),
            Links: BitConverter.ToInt32(answer[LinksOffset..]),
            User: BitConverter.ToUInt32(answer[UserOffset..]),
            Group: BitConverter.ToUInt32(answer[GroupOffset..]),
            Length: BitConverter.ToInt64(answer[SizeOffset..]),
            Node: BitConverter.ToUInt64(answer[NodeOffset..]),
            Device: BitConverter.ToUInt64(answer[DeviceOffset..]),
            Modified: Nanoseconds(answer[ModifiedOffset..]),
            Changed: Nanoseconds(answer[ChangedOffset..]),
            Born: born ? Nanoseconds(answer[BirthOffset..]) : null);
    }

    /// <summary>A time of this answer as .NET keeps one, in whole ticks, earlier ones where a tick is split.</summary>
    public static DateTime Utc(long nanoseconds)
    {
        long ticks = Math.DivRem(nanoseconds, TimeSpan.NanosecondsPerTick, out long rest);
        return DateTime.UnixEpoch.AddTicks(rest < 0 ? ticks - 1 : ticks);
    }

    private static long Nanoseconds(ReadOnlySpan<byte> time) =>
        (BitConverter.ToInt64(time) * 1_000_000_000) + BitConverter.ToUInt32(time[NanosecondsOffset..]);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Statx(int folder, string path, int flags, uint mask, Span<byte> answer);
}
