using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brivant.Files;

/// <summary>
/// Who may read a file, and what else the system keeps beside its content: what a new file must carry over before it takes the
/// old one's place, so that a save never widens or drops what the user set. Permission bits are kept on Linux and macOS; the
/// owner, the extended attributes (access lists and security labels among them) and the count of the file's names on Linux.
/// </summary>
internal sealed partial class KeptAccess
{
    private const uint Unchanged = uint.MaxValue; // (uid_t)-1 leaves that part of the owner as it is
    private const int ListLimit = 64 << 10; // XATTR_LIST_MAX
    private const int ValueLimit = 64 << 10; // XATTR_SIZE_MAX

    private readonly UnixFileMode mode;
    private readonly (uint User, uint Group)? owner;
    private readonly (string Name, byte[] Value)[] attributes;

    private KeptAccess(UnixFileMode mode, (uint, uint)? owner, int links, (string, byte[])[] attributes) =>
        (this.mode, this.owner, Links, this.attributes) = (mode, owner, links, attributes);

    /// <summary>How many names the file has; a write that puts a new file in its place gives that to one name only.</summary>
    public int Links { get; }

    /// <summary>What a plain file at the path keeps, or null where the system keeps nothing that a program may carry over.</summary>
    public static KeptAccess? Of(string path)
    {
        if (OperatingSystem.IsWindows())
            return null;
        if (!OperatingSystem.IsLinux())
            return new(File.GetUnixFileMode(path), owner: null, links: 1, []);

        if (FileStatus.Of(path, out int error) is not { } status)
            throw new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}.");
        return new(status.Permissions, (status.User, status.Group), status.Links, AttributesOf(path));
    }

    /// <summary>
    /// Gives a new file, still under its temporary name, the old one's owner, permissions and attributes, as far as the system
    /// lets this process. The permission bits are a must, since a wider file would show the user's data to others; an owner or
    /// an attribute that only another user may set is left as the system makes it.
    /// </summary>
    public void GiveTo(SafeFileHandle file)
    {
        var kept = mode;
        if (owner is var (user, group) && OperatingSystem.IsLinux())
        {
            int descriptor = (int)file.DangerousGetHandle();

            // Only the superuser may give a file away; anyone may give it a group of their own. The group's rights are meant for
            // the old group, and are not handed to another.
            if (Fchown(descriptor, user, group) != 0 && Fchown(descriptor, Unchanged, group) != 0)
                kept &= ~(UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute);
            foreach (var (name, value) in attributes)
                _ = Fsetxattr(descriptor, name, value, value.Length, flags: 0);
        }

        // Last, as a change of owner may clear bits, and an access list sets the group's bits of the mode.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(file, kept);
    }

    // An attribute that changes while it is read, or that this process may not read, is left behind rather than failing the save.
    private static (string, byte[])[] AttributesOf(string path)
    {
        var names = new byte[ListLimit];
        long length = Listxattr(path, names, names.Length);
        if (length <= 0)
            return [];

        var value = new byte[ValueLimit];
        var kept = new List<(string, byte[])>();
        foreach (string name in System.Text.Encoding.UTF8.GetString(names, 0, (int)length).Split('\0', StringSplitOptions.RemoveEmptyEntries))
        {
            long read = Getxattr(path, name, value, value.Length);
            if (read >= 0)
                kept.Add((name, value[..(int)read]));
        }

        return [.. kept];
    }

    [LibraryImport("libc", EntryPoint = "fchown", SetLastError = true)]
    private static partial int Fchown(int descriptor, uint user, uint group);

    [LibraryImport("libc", EntryPoint = "listxattr", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial nint Listxattr(string path, byte[] names, nint size);

    [LibraryImport("libc", EntryPoint = "getxattr", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial nint Getxattr(string path, string name, byte[] value, nint size);

    [LibraryImport("libc", EntryPoint = "fsetxattr", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Fsetxattr(int descriptor, string name, byte[] value, nint size, int flags);
}
