using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;
using static System.Environment;

namespace Brivant.Desktop;

/// <summary>
/// A claim on a data folder that no file of the folder stands for, so that a cleaning tool or a sync that removes the folder or
/// its lock does not let a second copy of the program in. The system lifts it when the process ends, however it ends. On Linux
/// it is a socket of the abstract namespace and a locked file in the user's runtime folder, on Windows a named mutex of the
/// session, all named after the folder's full path; on macOS, which has neither of the first, a locked file in the user's
/// temporary folder, which holds as long as that file is not removed as well.
/// </summary>
/// <remarks>
/// Each network namespace has an abstract namespace of its own, so a copy in a sandbox without network does not meet the
/// socket; every namespace of the machine sees the same files, so it meets the locked one. The socket still holds where a
/// cleaner empties the runtime folder.
/// </remarks>
internal static partial class SingleCopy
{
    private const string Prefix = "Brivant ";
    private const ulong FirstStart = 0xCBF29CE484222325, SecondStart = 0x84222325CBF29CE4, SumPrime = 0x100000001B3;
    private const string LockExtension = ".lock";
    private const int HeldOnMacOs = 35; // EWOULDBLOCK
    private const int HeldOnLinux = 11; // EWOULDBLOCK
    private const string RuntimeFolderVariable = "XDG_RUNTIME_DIR";
    private const string UserMap = "/proc/self/uid_map";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const int SocketLevel = 1; // SOL_SOCKET
    private const int PeerCredentials = 17; // SO_PEERCRED: the process ID, user ID and group ID of the peer
    private const int CredentialsLength = 12;
    private const int UserOffset = 4;

    /// <summary>The name of the claim on a folder.</summary>
    public static string NameOf(string folder) => Prefix + Key(folder);

    /// <summary>
    /// The claim, or null when another process of this user holds it. Where the system refuses the means, the claim is left to the lock in the
    /// data folder, since a start that is refused for no other copy would be worse.
    /// </summary>
    public static IDisposable? Claim(string folder)
    {
        string name = NameOf(folder);
        if (OperatingSystem.IsWindows())
            return ClaimMutex(name);
        if (OperatingSystem.IsLinux())
            return ClaimOnLinux(name);
        return ClaimFile(Path.Combine(Path.GetTempPath(), name + LockExtension));
    }

    /// <summary>The file locked on Linux, or null where the user has no runtime folder that others cannot write to.</summary>
    public static string? LockFileOf(string folder) =>
        RuntimeFolder() is { } runtime ? Path.Combine(runtime, NameOf(folder) + LockExtension) : null;

    private static IDisposable? ClaimOnLinux(string name)
    {
        if (ClaimSocket(name) is not { } socket)
            return null;
        if (RuntimeFolder() is not { } runtime)
            return socket;
        if (ClaimFile(Path.Combine(runtime, name + LockExtension)) is { } file)
            return new Claims(socket, file);
        socket.Dispose();
        return null;
    }

    // Where the desktop names none, as under su or in a bare session, a folder of the user's own in the temporary one. A folder
    // there that others may write to, or a link, may be anyone's: a file locked in it by another user would keep this one out,
    // so it is not used, and the socket alone holds the claim.
    private static string? RuntimeFolder()
    {
        if (OperatingSystem.IsWindows())
            return null;
        if (GetEnvironmentVariable(RuntimeFolderVariable) is { } named && Path.IsPathFullyQualified(named) && Directory.Exists(named))
            return named;
        string own = Path.Combine(Path.GetTempPath(), $"{Prefix.Trim()}-{UserOutside()}");
        try
        {
            var made = Directory.CreateDirectory(own, OwnerOnly);
            return made.LinkTarget is null && made.UnixFileMode == OwnerOnly ? own : null;
        }
        catch (Exception refused) when (AtomicFile.IsRefusal(refused))
        {
            return null;
        }
    }

    // The same folder reached by another way (a link, a relative path, other letter case on Windows) is the same claim. Two
    // sums of the path's bytes that start apart make a name that no other path shares by chance; a cryptographic hash would
    // have the runtime load the system's cryptography library on Linux, 4 MB that the package does not even ask for.
    private static string Key(string folder)
    {
        string full = OperatingSystem.IsWindows() ? Path.GetFullPath(folder).ToUpperInvariant() : RealPath(folder);
        byte[] bytes = Encoding.UTF8.GetBytes(full);
        return $"{Sum(bytes, FirstStart):X16}{Sum(bytes, SecondStart):X16}";
    }

    // FNV-1a over 64 bits.
    private static ulong Sum(ReadOnlySpan<byte> bytes, ulong sum)
    {
        foreach (byte next in bytes)
            sum = (sum ^ next) * SumPrime;
        return sum;
    }

    // The user as the system outside a sandbox's user namespace knows them, which the sandbox's copy names its folder by as well:
    // inside, the user may be called root. Each line of the map gives the first of a range of users inside, the first outside,
    // and the range's length.
    private static uint UserOutside()
    {
        uint user = Geteuid();
        try
        {
            foreach (string line in (PlainFile.ReadText(UserMap) ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var inside, var outside, var count]
                    && uint.TryParse(inside, out uint first) && uint.TryParse(outside, out uint to)
                    && uint.TryParse(count, out uint length) && user - first < length)
                {
                    return to + (user - first);
                }
            }
        }
        catch (Exception refused) when (AtomicFile.IsRefusal(refused))
        {
            // Without the map, the user is taken as the system names them here.
        }

        return user;
    }

    private static IDisposable? ClaimSocket(string name)
    {
        // A leading zero puts the name into the abstract namespace, where no file is made.
        var address = new UnixDomainSocketEndPoint("\0" + name);
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Bind(address);
            socket.Listen();
            return socket;
        }
        catch (SocketException refused)
        {
            socket.Dispose();
            return refused.SocketErrorCode == SocketError.AddressAlreadyInUse && HeldByThisUser(address) ? null : new Unclaimed();
        }
    }

    // Every user of the machine may take a name of the abstract namespace, so the holder is asked who it is: another user's
    // process keeps no start out, and only the lock in the data folder is left.
    private static bool HeldByThisUser(UnixDomainSocketEndPoint address)
    {
        using var probe = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            probe.Connect(address);
        }
        catch (SocketException)
        {
            return false;
        }

        Span<byte> credentials = stackalloc byte[CredentialsLength];
        return probe.GetRawSocketOption(SocketLevel, PeerCredentials, credentials) == CredentialsLength
            && BitConverter.ToUInt32(credentials[UserOffset..]) == Geteuid();
    }

    private static IDisposable? ClaimMutex(string name)
    {
        // A mutex that exists is open in a running process; the last handle to close, at its end, destroys it.
        try
        {
            var mutex = new Mutex(initiallyOwned: false, @"Local\" + name, out bool created);
            if (created)
                return mutex;
            mutex.Dispose();
            return null;
        }
        catch (Exception refused) when (refused is UnauthorizedAccessException or WaitHandleCannotBeOpenedException or IOException)
        {
            return new Unclaimed();
        }
    }

    private static IDisposable? ClaimFile(string path)
    {
        try
        {
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException held) when (held.HResult == (OperatingSystem.IsLinux() ? HeldOnLinux : HeldOnMacOs))
        {
            return null;
        }
        catch (Exception refused) when (AtomicFile.IsRefusal(refused))
        {
            return new Unclaimed();
        }
    }

    private static string RealPath(string path)
    {
        nint resolved = Realpath(path, 0);
        if (resolved == 0)
            throw new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}.");
        try
        {
            return Marshal.PtrToStringUTF8(resolved)!;
        }
        finally
        {
            Marshal.FreeHGlobal(resolved);
        }
    }

    private sealed class Claims(params IDisposable[] held) : IDisposable
    {
        public void Dispose() => Array.ForEach(held, each => each.Dispose());
    }

    private sealed class Unclaimed : IDisposable
    {
        public void Dispose()
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint Geteuid();

    [LibraryImport("libc", EntryPoint = "realpath", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial nint Realpath(string path, nint resolved);
}
