namespace Brivant.Engine;

/// <summary>The steps at which the file system may refuse a read or a write.</summary>
internal enum FileStep
{
    Inspect,
    Open,
    Read,
    Create,
    Write,
    Flush,
    Rename,
    FlushFolder,
    Overwrite,
    Cut,
    MoveAside,
}

/// <summary>Lets a test make a step fail, or kill the process there. It holds for the thread that sets it, as a run does.</summary>
internal static class FileFaults
{
    [ThreadStatic]
    private static Action<FileStep>? beforeStep;

    public static Action<FileStep>? BeforeStep
    {
        get => beforeStep;
        set => beforeStep = value;
    }

    public static void At(FileStep step) => beforeStep?.Invoke(step);
}
