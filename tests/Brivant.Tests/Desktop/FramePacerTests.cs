/*
 * Checks the frame pacer on a made-up clock: sleeping only moves the time on, so ten seconds pass
 * at once and each run gives the same result.
 */
using Brivant.Desktop;

namespace Brivant.Tests.Desktop;

public sealed class FramePacerTests
{
    private const ulong Millisecond = 1_000_000;

    [Fact]
    public void Frames_that_run_a_few_at_a_time_still_come_to_sixty_a_second()
    {
        ulong time = 0;
        var pacer = new FramePacer(() => time, span => time += span);
        int frames = 0;
        for (; time < 10_000 * Millisecond; frames++)
        {
            time += 100 * Millisecond + 100_000;
            // A pass takes 100.1 ms, about six frames of 16.7 ms. The loop counts one and the
            // skipped frames make up the rest, some 600 in ten seconds.
            frames += pacer.SkipMissedFrames();
            pacer.AwaitFrame();
        }

        Assert.InRange(frames, 590, 610);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sixty_frames_take_a_second_and_a_stall_brings_no_burst(bool stallsAsleep)
    {
        ulong time = 0, oversleep = Millisecond;
        // Each sleep runs 1 ms over, which the pacer must make up for to keep 60 frames within a
        // second.
        var pacer = new FramePacer(() => time, span => time += span + oversleep);
        Frames(2);
        Assert.InRange(Frames(60), 998, 1002);

        if (stallsAsleep)
            oversleep = 5000 * Millisecond;
        else
            time += 5000 * Millisecond;
        // Five seconds went by, but the frame reports 0.1 at most.
        Assert.InRange(pacer.AwaitFrame(), Screen.FrameSeconds, 0.1f);
        oversleep = Millisecond;
        // The next frame takes its full time instead of catching up.
        Assert.InRange(Frames(1), 16, 18);
        Assert.InRange(Frames(60), 998, 1002);

        // The milliseconds that so many frames take, each with some work.
        int Frames(int count)
        {
            ulong start = time;
            for (int i = 0; i < count; i++)
            {
                time += 5 * Millisecond;
                pacer.AwaitFrame();
            }

            return (int)((time - start) / Millisecond);
        }
    }
}
