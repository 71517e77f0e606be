using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;

namespace Brivant.Engine;

/// <summary>
/// The one way in which a file is written: whatever goes wrong, the path holds the whole old file or the whole new one.
/// </summary>
public static partial class AtomicFile
{
    private const int ReadOnly = 0; // O_RDONLY, which opens a folder too
    private const int InputOutputError = 5; // EIO
    private const int NoSpace = 28; // ENOSPC

    private const string TemporarySuffix = ".brivant-tmp";
    private const string OldCopySuffix = ".brivant-old";
    private const int MoveAttempts = 6;
    private const int MillisecondsBetweenMoves = 100;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    // Shared by every run in the process, as the folders are; a name that differs only in case may be the same folder.
    private static readonly ConcurrentDictionary<string, Lock> Turns = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Writes a text as UTF-8 without a byte-order mark.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Replaces the file, making its folder where it is missing. A symbolic link stays one: its target is replaced. The new file
    /// gets the old one's permissions, and on Linux its owner and extended attributes as far as the system allows; a new file
    /// gets the usual ones. A failure is thrown and leaves no litter.
    /// </summary>
    /// <remarks>
    /// A file with more than one name (a hard link) is written where it is, so that every name sees the new content. There a
    /// crash may leave it torn; its old content then waits whole beside it, and the next start puts it back.
    /// </remarks>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        string target = TargetOf(path);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var kept = File.Exists(target) ? KeptAccess.Of(target) : null;
        if (kept is { Links: > 1 })
            WriteThroughEveryName(target, content, kept);
        else
            Replace(target, content, kept);
    }

    /// <summary>
    /// Writes a copy of another file's content, or a version of it, as a file of its own: where the path holds no file yet, the
    /// new one gets the other file's permissions, owner and attributes before any content, so that it is never more open.
    /// </summary>
    public static void WriteCopyOf(string original, string path, ReadOnlySpan<byte> content)
    {
        string target = TargetOf(path);
        if (File.Exists(target))
        {
            Write(path, content);
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        Replace(target, content, File.Exists(original) ? KeptAccess.Of(original) : null);
    }

    private static void Replace(string target, ReadOnlySpan<byte> content, KeptAccess? kept)
    {
        // One name a folder: what a killed process left is reused by the next write, and no long file name grows too long.
        string temporary = Path.Combine(Path.GetDirectoryName(target)!, TemporarySuffix);
        lock (TurnAt(temporary))
            ReplaceThrough(temporary, target, content, kept);
    }

    // Writes from two threads in one folder share its temporary file, so they take turns: another write would empty it, or
    // move its own content into this one's place.
    private static Lock TurnAt(string temporary) => Turns.GetOrAdd(temporary, static _ => new Lock());

    // The rename is an entry of the folder, which the system writes to disk in its own time: until the folder is flushed, a
    // power cut may bring back the old file, or no file at all where there was none. Windows keeps such entries in its journal.
    private static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        FileFaults.At(FileStep.FlushFolder);
        int descriptor = Open(folder, ReadOnly);
        if (descriptor < 0)
        {
            // A folder that may be written but not read cannot be flushed; the file in it is whole all the same.
            return;
        }

        try
        {
            if (Fsync(descriptor) != 0 && Marshal.GetLastPInvokeError() is var error && error is InputOutputError or NoSpace)
                throw new IOException($"{folder} could not be written to the disk (error {error}).");
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);

    private static void ReplaceThrough(string temporary, string target, ReadOnlySpan<byte> content, KeptAccess? kept)
    {
        try
        {
            FileFaults.At(FileStep.Create);
#pragma warning disable RS0030 // Here is the routine that the ban sends everyone else to.
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                // Before any content, so that not even a part of it is ever more open than the file that it replaces.
                kept?.GiveTo(stream.SafeFileHandle);
                FileFaults.At(FileStep.Write);
                WriteAll(stream, content);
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

        FlushFolder(Path.GetDirectoryName(target)!);
    }

    // Renaming a new file over one name would leave the others holding the old content, and no longer the user's file.
    private static void WriteThroughEveryName(string target, ReadOnlySpan<byte> content, KeptAccess kept)
    {
        string copy = target + OldCopySuffix;
        byte[] old = PlainFile.Read(target) ?? [];

        // Opened first, so that a file that may not be written is refused before anything has changed.
        using var stream = OpenInPlace(target);
        Replace(copy, old, kept);
        try
        {
            Overwrite(stream, content);
        }
        catch (Exception failed) when (IsRefusal(failed))
        {
            // A full disk refuses the new content part of the way; the old one fits where it stood before.
            try
            {
                Overwrite(stream, old);
            }
            catch (Exception again) when (IsRefusal(again))
            {
                throw new IOException($"{target} could not be written whole ({failed.Message}); its old content is kept in {copy}.");
            }

            File.Delete(copy);
            throw;
        }

        File.Delete(copy);
    }

    private static FileStream OpenInPlace(string path)
    {
#pragma warning disable RS0030 // The write of a file with more than one name, whose old content is kept beside it.
        return new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.None, bufferSize: 0);
#pragma warning restore RS0030
    }

    private static void Overwrite(FileStream stream, ReadOnlySpan<byte> content)
    {
        stream.Position = 0;
        FileFaults.At(FileStep.Overwrite);
        WriteAll(stream, content);

        // Cut last: until then a shorter content leaves the end of the old one standing.
        FileFaults.At(FileStep.Cut);
        stream.SetLength(content.Length);
        stream.Flush(flushToDisk: true);
    }

    // The runtime reports a file grown past the limit of file sizes (EFBIG) as a wrong argument; it is the system's refusal.
    private static void WriteAll(FileStream stream, ReadOnlySpan<byte> content)
    {
        try
        {
            stream.Write(content);
        }
        catch (ArgumentOutOfRangeException tooLong)
        {
            throw new IOException(
                $"{stream.Name} cannot grow to {content.Length} bytes: a limit on the size of files forbids it.", tooLong);
        }
    }

    /// <summary>Whether a file is the half-written leftover of a process that was killed.</summary>
    public static bool IsTemporary(string path) => path.EndsWith(TemporarySuffix, StringComparison.Ordinal);

    /// <summary>
    /// Removes what a killed process left in a folder, and gives a file with more than one name that it left torn its old
    /// content back. Where that fails, the next write there reuses the name, and the old content stays beside the file.
    /// </summary>
    public static void RemoveLeftover(string folder)
    {
        // The name is this program's own, so whatever has it goes; only a folder might hold something of the user's.
        string temporary = Path.Combine(folder, TemporarySuffix);
        try
        {
            // Most users have never made a backup or a table, and an exception costs a start more than the look does.
            if (!Directory.Exists(folder))
                return;
            if (!Directory.Exists(temporary) || FileKinds.IsLink(temporary))
                File.Delete(temporary);
            foreach (string copy in Directory.EnumerateFiles(folder, "*" + OldCopySuffix))
                PutBack(copy);
        }
        catch (Exception cause) when (IsRefusal(cause))
        {
            // A folder that cannot be looked into or changed is reported by the write that needs it.
        }
    }

    // The write of the file's new content may not have ended, so the old content is the one known whole. A file made after the
    // copy is another program's, which took the torn one's place, as a sync does by renaming its version over it: that version
    // is not written over, and the old content stays beside it.
    private static void PutBack(string copy)
    {
        string file = copy[..^OldCopySuffix.Length];
        if (FileKinds.Of(file).Kind != FileKind.Plain || FileKinds.MadeAt(file) > File.GetLastWriteTimeUtc(copy)
            || PlainFile.Read(copy) is not { } old)
            return;
        using (var stream = OpenInPlace(file))
            Overwrite(stream, old);
        File.Delete(copy);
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
            FileKind.Missing when target != full => throw new PathFaultException(
                PathFault.LinkLeadsNowhere, $"{path} is a link to {target}, which does not exist; nothing was written there.", target),
            FileKind.Missing or FileKind.Plain => target,

            // A pipe, device or folder in the file's place is the user's, and is neither written into nor replaced.
            _ => throw new PathFaultException(PathFault.NoPlainFile, $"{path} is no plain file, and was not replaced."),
        };
    }
}
