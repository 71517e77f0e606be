using Brivant.Toolkit;

namespace Brivant.Data;

/// <summary>
/// The backups folder. Every failure is thrown as one that <see cref="AtomicFile.IsRefusal"/> knows, a name that would lead out
/// of the folder among them.
/// </summary>
public static class AppBackupSerialization
{
    public static string BackupsPath => Folder("Backups");

    public static string ExportPath => Folder("Export");

    public static string GetPathToFile(string fileName) => PathIn(BackupsPath, fileName);

    internal static bool FileExists(string fileName) => File.Exists(GetPathToFile(fileName));

    /// <summary>
    /// Writes the data set, even while saving is blocked. An older file stays until the new one is whole. A backup that another
    /// thread is writing is finished first, since every write in a folder goes through one temporary file there.
    /// </summary>
    public static void CreateFile(string fileName)
    {
        Stage.Current.WaitForBackground();
        AppData.WritingTo(GetPathToFile(fileName))();
    }

    /// <summary>
    /// As <see cref="CreateFile"/>, but only the data set is taken now. The file is written on another thread, and
    /// <paramref name="written"/> gets, in a later frame, a function that answers the file's path or throws the failure.
    /// </summary>
    public static void CreateFileInBackground(string fileName, Action<Func<string>> written) =>
        Stage.Current.InBackground(AppData.WritingTo(GetPathToFile(fileName)), written);

    /// <summary>Answers the writing of a backup that holds <paramref name="content"/>, which runs on any thread.</summary>
    internal static Func<string> WritingFile(string fileName, byte[] content)
    {
        string path = GetPathToFile(fileName);
        return FileNotSavedException.Writing(path, () => AtomicFile.Write(path, content));
    }

    public static void RemoveFile(string fileName)
    {
        try
        {
            File.Delete(GetPathToFile(fileName));
        }
        catch (DirectoryNotFoundException)
        {
            // It went with its folder.
        }
    }

    /// <summary>The names of all files in the folder, backups or not, in alphabetical order.</summary>
    public static List<string> LoadBackups() =>
    [
        .. Directory.CreateDirectory(BackupsPath).EnumerateFiles()
            .Select(file => file.Name)
            .Where(name => !AtomicFile.IsTemporary(name))
            .Order(StringComparer.OrdinalIgnoreCase),
    ];

    /// <summary>Takes the table of the data set as it stands now, and answers the writing of it to the export folder.</summary>
    internal static Func<string> WritingCsv(string fileName) => CsvBuilder.WritingTo(PathIn(ExportPath, fileName));

    private static string Folder(string name) => Path.Combine(Platform.Current.Folders.SharedStorage, AppIdentity.Name, name);

    // This system's rules are enough here, and let every file that it lists be loaded and removed.
    private static string PathIn(string folder, string fileName) =>
        fileName is "" or "." or ".." || fileName.AsSpan().ContainsAny(Path.GetInvalidFileNameChars())
            ? throw new IOException($"\"{fileName}\" is no plain file name.")
            : Path.Combine(folder, fileName);
}
