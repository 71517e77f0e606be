namespace Brivant.Tests.Files;

/// <summary>
/// A write on another thread than this one lingers a moment before its flush, as on a slow disk, so that this thread acts while
/// that write is under way.
/// </summary>
internal sealed class SlowFlushElsewhere : IDisposable
{
    private const int Lingering = 200;

    private readonly ManualResetEventSlim flushing = new();

    public SlowFlushElsewhere()
    {
        int thread = Environment.CurrentManagedThreadId;
        FileFaults.BeforeStep = step =>
        {
            if (step != FileStep.Flush || Environment.CurrentManagedThreadId == thread)
                return;
            flushing.Set();
            Thread.Sleep(Lingering);
        };
    }

    /// <summary>Waits until a write elsewhere has reached its flush, and answers whether one did within a minute.</summary>
    public bool Reached() => flushing.Wait(TimeSpan.FromMinutes(1));

    public void Dispose()
    {
        FileFaults.BeforeStep = null;
        flushing.Dispose();
    }
}
