namespace Brivant.Tests.Files;

/// <summary>The file system refuses one step, the first time that it is reached on this thread, as a full disk would.</summary>
internal sealed class FailingStep : IDisposable
{
    public FailingStep(FileStep step)
    {
        FileFaults.BeforeStep = reached =>
        {
            if (reached != step || Reached)
                return;
            Reached = true;
            throw new IOException($"The disk refused the step {step}.");
        };
    }

    public static FileStep[] Writing { get; } = [FileStep.Create, FileStep.Write, FileStep.Flush, FileStep.Rename];

    public bool Reached { get; private set; }

    public void Dispose() => FileFaults.BeforeStep = null;
}
