namespace Brivant.Toolkit;

/// <summary>The folder of the data file, the key-value file and the exported table.</summary>
public static class DataFolder
{
    public static string PathOf(string fileName, Folders folders) => Path.Combine(folders.PersistentData, "Data", fileName);
}
