using System.Runtime.InteropServices;
using System.Text.Unicode;
using static System.Environment;

namespace Brivant.Desktop;

internal static partial class UserFolders
{
    private const string LockFileName = ".lock";
    private const string DataHomeVariable = "XDG_DATA_HOME";
    private const string HomeVariable = "HOME";

    // What opening a file that another process has locked fails with: a sharing violation, or EWOULDBLOCK.
    private static int HeldByAnother =>
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    /// <summary>
    /// The data folder and the folder of the user's documents, as each system names them: on Linux the XDG data folder and
    /// the desktop's documents folder, on Windows the known folders of local application data and of documents, on macOS
    /// ~/Library/Application Support and ~/Documents. None of them needs to exist yet.
    /// </summary>
    public static Folders Find() =>
        new(Path.Combine(PathOf(SpecialFolder.LocalApplicationData), BrivantApp.Name), PathOf(SpecialFolder.MyDocuments));

    /// <summary>As <see cref="Find"/>, for a run that is to use the data folder: one whose name it cannot read is refused.</summary>
    public static Folders FindForUse()
    {
        if (!OperatingSystem.IsWindows() && NamingVariable() is { } variable && !IsText(variable))
        {
            throw new CannotRunException($"cannot tell which data folder is meant: {variable} holds bytes that are no UTF-8 text, and "
                + $"would lead to another folder than the one it names. Give {variable} a name in UTF-8, or rename that folder.");
        }

        return Find();
    }

    // The variable whose folder the data folder lies in, as the runtime looks for it: the XDG data folder where it is set to a
    // full path, otherwise the home folder.
    private static string? NamingVariable()
    {
        if (OperatingSystem.IsMacOS())
            return HomeVariable;
        string? data = GetEnvironmentVariable(DataHomeVariable);
        return !string.IsNullOrEmpty(data) && Path.IsPathRooted(data) ? DataHomeVariable : HomeVariable;
    }

    // The runtime reads a variable as UTF-8, and puts a replacement character where the bytes are none: a path with it in
    // names a folder that is not the user's, whose name only looks alike.
    private static unsafe bool IsText(string variable)
    {
        byte* value = Getenv(variable);
        return value is null || Utf8.IsValid(MemoryMarshal.CreateReadOnlySpanFromNullTerminated(value));
    }

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial byte* Getenv(string name);

    /// <summary>
    /// Makes the data folder and keeps other copies out of it, also once the folder or its lock file has been removed. The system
    /// lifts both locks when a process dies.
    /// </summary>
    public static IDisposable Lock(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var claim = SingleCopy.Claim(folder) ?? throw AlreadyRunning(folder);
            try
            {
                var file = File.OpenHandle(Path.Combine(folder, LockFileName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
                return new Locks(claim, file);
            }
            catch
            {
                claim.Dispose();
                throw;
            }
        }
        catch (IOException cause) when (cause.HResult == HeldByAnother)
        {
            throw AlreadyRunning(folder);
        }
        catch (Exception cause) when (AtomicFile.IsRefusal(cause))
        {
            throw new CannotRunException($"cannot use its data folder {folder}: {cause.Message}");
        }
    }

    private static CannotRunException AlreadyRunning(string folder) =>
        new($"is already running with the data in {folder}. Its window may be minimised, or on another desktop.");

    private static string PathOf(SpecialFolder folder) => GetFolderPath(folder, SpecialFolderOption.DoNotVerify);

    private sealed class Locks(params IDisposable[] held) : IDisposable
    {
        public void Dispose() => Array.ForEach(held, each => each.Dispose());
    }
}
