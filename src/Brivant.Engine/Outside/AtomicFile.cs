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

    internal enum Step
    {
        Create,
        Write,
        Flush,
        Rename,
    }

    /// <summary>Writes a text as UTF-8 without a byte-order mark.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces the file, making its folder where it is missing. A failure is thrown and leaves no litter.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content) => Write(path, content, beforeStep: null);

    internal static void Write(string path, ReadOnlySpan<byte> content, Action<Step>? beforeStep)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;

        // One name a folder: what a killed process left is reused by the next write, and no long file name grows too long.
        string temporary = Path.Combine(folder, TemporarySuffix);
        Directory.CreateDirectory(folder);
        try
        {
            beforeStep?.Invoke(Step.Create);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                beforeStep?.Invoke(Step.Write);
                stream.Write(content);
                beforeStep?.Invoke(Step.Flush);
                stream.Flush(flushToDisk: true);
            }

            beforeStep?.Invoke(Step.Rename);
            MoveOver(temporary, path);
        }
        catch when (File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Whether a file is the half-written leftover of a process that was killed.</summary>
    public static bool IsTemporary(string path) => path.EndsWith(TemporarySuffix, StringComparison.Ordinal);

    /// <summary>Gives a damaged file a name that no other file has, and returns its new path.</summary>
    public static string MoveAside(string path)
    {
        string aside = path + ".unreadable";
        for (int number = 2; Path.Exists(aside); number++)
            aside = $"{path}.unreadable-{number}";

        File.Move(path, aside);
        return aside;
    }

    // Windows cannot replace a file that another program holds open, as a virus scanner, an indexer or a synchronising tool does
    // for a moment. The old file stays whole, and the move is tried again for half a second.
    private static void MoveOver(string temporary, string path)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                File.Move(temporary, path, overwrite: true);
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
}
