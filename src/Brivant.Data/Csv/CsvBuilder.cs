using Brivant.Toolkit;

namespace Brivant.Data;

/// <summary>
/// Exports the current project as a table. The file system's refusal is thrown as a <see cref="FileNotSavedException"/>.
/// </summary>
public static class CsvBuilder
{
    public const string DataFileName = "Brivant.csv";

    public static string FilePath => DataFolder.PathOf(DataFileName, Platform.Current.Folders);

    public static void GenerateNewCsv() => GenerateNewCsvToPath(FilePath);

    internal static void GenerateNewCsvToPath(string path) => FileNotSavedException.Around(path, () =>
        AtomicFile.Write(path, CsvFormer.CreateCsv()));
}
