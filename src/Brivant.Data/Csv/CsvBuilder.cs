using Brivant.Toolkit;

namespace Brivant.Data;

/// <summary>
/// Exports the current project as a table. The file system's refusal is thrown as a <see cref="FileNotSavedException"/>.
/// </summary>
public static class CsvBuilder
{
    public const string DataFileName = "Brivant.csv";

    public static string FilePath => DataFolder.PathOf(DataFileName, Platform.Current.Folders);

    public static void GenerateNewCsv() => WritingTo(FilePath)();

    /// <summary>
    /// As <see cref="GenerateNewCsv"/>, but only what the table shows is taken now. The table is formed and written on another
    /// thread, and <paramref name="written"/> gets, in a later frame, a function that answers the file's path or throws the failure.
    /// </summary>
    public static void GenerateNewCsvInBackground(Action<Func<string>> written) =>
        Stage.Current.InBackground(WritingTo(FilePath), written);

    /// <summary>Takes the table's content from the run, and answers the writing of it, which runs on any thread.</summary>
    internal static Func<string> WritingTo(string path)
    {
        var table = new CsvFormer();
        return FileNotSavedException.Writing(path, () => AtomicFile.Write(path, table.Form()));
    }
}
