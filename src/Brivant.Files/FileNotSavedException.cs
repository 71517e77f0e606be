namespace Brivant.Files;

/// <summary>
/// The file system refused to save a file. It names the file that the user would look for, which the refusal itself may not:
/// that names the temporary file, or the folder that could not be made.
/// </summary>
public sealed class FileNotSavedException(string path, Exception cause)
    : IOException($"{path} could not be saved: {cause.Message}", cause)
{
    public string FilePath { get; } = path;

    public string Folder => Path.GetDirectoryName(Path.GetFullPath(FilePath))!;

    /// <summary>Runs a write, and throws its refusal as one that names the file.</summary>
    public static void Around(string path, Action write)
    {
        try
        {
            write();
        }
        catch (Exception cause) when (AtomicFile.IsRefusal(cause) && cause is not FileNotSavedException)
        {
            throw new FileNotSavedException(path, cause);
        }
    }

    /// <summary>A write to run later, on any thread, as <see cref="Around"/> runs it; it answers the path.</summary>
    public static Func<string> Writing(string path, Action write) => () =>
    {
        Around(path, write);
        return path;
    };
}
