using System.Text;

namespace Brivant.Engine;

/// <summary>
/// The one way in which a file is written: whatever goes wrong, the path holds the whole old file or the whole new one.
/// </summary>
public static class AtomicFile
{
    private const string TemporarySuffix = ".brivant-tmp";
    private const int MoveAttempts = 6;
    private const int MillisecondsBetweenMoves = 100;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    /// <summary>Writes a text as UTF-8 without a byte-order mark.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Replaces the file, making its folder where it is missing. A symbolic link stays one: its target is replaced. A failure is
    /// thrown and leaves no litter.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        string target = TargetOf(path);
        string folder = Path.GetDirectoryName(target)!;

        // One name a folder: what a killed process left is reused by the next write, and no long file name grows too long.
        string temporary = Path.Combine(folder, TemporarySuffix);
        Directory.CreateDirectory(folder);
        try
        {
            FileFaults.At(FileStep.Create);
#pragma warning disable RS0030 // Here is the routine that the ban sends everyone else to.
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                FileFaults.At(FileStep.Write);
                stream.Write(content);
                FileFaults.At(FileStep.Flush);
                stream.Flush(flushToDisk: true);
            }

#pragma warning restore RS0030
            FileFaults.At(FileStep.Rename);
            MoveOver(temporary, target);
        }
        catch when (File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Whether a file is the half-written leftover of a process that was killed.</summary>
    public static bool IsTemporary(string path) => path.EndsWith(TemporarySuffix, StringComparison.Ordinal);

    /// <summary>Removes what a killed process left in a folder. Where that fails, the next write there reuses the name.</summary>
    public static void RemoveLeftover(string folder)
    {
        // The name is this program's own, so whatever has it goes; only a folder might hold something of the user's.
        string temporary = Path.Combine(folder, TemporarySuffix);
        try
        {
            if (!Directory.Exists(temporary) || FileKinds.IsLink(temporary))
                File.Delete(temporary);
        }
        catch (Exception cause) when (IsRefusal(cause))
        {
            // A folder that cannot be looked into or changed is reported by the write that needs it.
        }
    }

    /// <summary>Gives a damaged file, or whatever stands in its place, a name that nothing else has, and returns its new path.</summary>
    public static string MoveAside(string path)
    {
        string aside = FreeName(path, ".unreadable");
        FileFaults.At(FileStep.MoveAside);
#pragma warning disable RS0030 // A rename within the folder; nothing is written.
        if (Directory.Exists(path) && !FileKinds.IsLink(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
#pragma warning restore RS0030
        return aside;
    }

    /// <summary>The path with the suffix, and a number after it where that name is taken.</summary>
    public static string FreeName(string path, string suffix)
    {
        string free = path + suffix;
        for (int number = 2; Path.Exists(free); number++)
            free = $"{path}{suffix}-{number}";
        return free;
    }

    // Windows cannot replace a file that another program holds open, as a virus scanner, an indexer or a synchronising tool does
    // for a moment. The old file stays whole, and the move is tried again for half a second.
    private static void MoveOver(string temporary, string path)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
#pragma warning disable RS0030 // The last step of the routine that writes every file.
                File.Move(temporary, path, overwrite: true);
#pragma warning restore RS0030
                return;
            }
            catch (Exception held) when (OperatingSystem.IsWindows() && attempt < MoveAttempts && IsHeld(held))
            {
                Thread.Sleep(MillisecondsBetweenMoves);
            }
        }
    }

    // A file opened without FILE_SHARE_DELETE refuses the move with a denied access or a sharing violation.
    private static bool IsHeld(Exception exception) =>
        exception is UnauthorizedAccessException || exception.HResult is SharingViolation or LockViolation;

    /// <summary>Whether an exception is the file system's refusal rather than a fault of the program.</summary>
    public static bool IsRefusal(Exception exception) => exception is IOException or UnauthorizedAccessException;

    // Written beside the link's target and renamed over it, as careful editors do, so that a file kept elsewhere gets the update.
    private static string TargetOf(string path)
    {
        string full = Path.GetFullPath(path);
        string target = FileKinds.IsLink(full) ? new FileInfo(full).ResolveLinkTarget(returnFinalTarget: true)!.FullName : full;
        return FileKinds.Of(target).Kind switch
        {
            FileKind.Missing when target != full =>
                throw new IOException($"{path} is a link to {target}, which does not exist; nothing was written there."),
            FileKind.Missing or FileKind.Plain => target,

            // A pipe, device or folder in the file's place is the user's, and is neither written into nor replaced.
            _ => throw new IOException($"{path} is no plain file, and was not replaced."),
        };
    }
}
