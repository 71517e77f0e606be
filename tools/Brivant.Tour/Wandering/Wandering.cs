/*
 * Spreads the wanted frames over consecutive seeds, runs RandomUser.Wander for them in parallel,
 * and returns 0 if none failed, otherwise 1.
 */
namespace Brivant.Tour;

internal static class Wandering
{
    private const int FramesPerSeed = 25_000;

    /// <summary>Lets one random user after another loose, on every core, and prints each failure.</summary>
    public static int Run(Options options)
    {
        int first = options.Number("seed", 1), frames = options.Number("frames", FramesPerSeed), failures = 0;
        // Rounds up: 60,000 frames make three seeds, and 10,000 make one, which Math.Min below
        // keeps to 10,000.
        int seeds = (frames + FramesPerSeed - 1) / FramesPerSeed;
        Parallel.For(first, first + seeds, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, seed =>
        {
            try
            {
                RandomUser.Wander(seed, Math.Min(frames, FramesPerSeed));
            }
            catch (InvalidOperationException failure)
            {
                // Seeds fail on several threads at once, so a plain increment could lose counts.
                Interlocked.Increment(ref failures);
                Console.WriteLine($"{failure}\n");
            }
        });
        Console.WriteLine($"{frames} frames, seeds {first} to {first + seeds - 1}: {failures} failed.");
        return failures == 0 ? 0 : 1;
    }
}
