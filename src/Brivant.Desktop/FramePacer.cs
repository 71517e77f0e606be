namespace Brivant.Desktop;

/// <summary>Keeps the beat of the frames, whatever the monitor's. Frames missed in a stall are not made up for.</summary>
/// <param name="now">A steady clock, in nanoseconds.</param>
/// <param name="sleep">Waits so many nanoseconds, or a little longer.</param>
internal sealed class FramePacer(Func<ulong> now, Action<ulong> sleep)
{
    private const ulong Second = 1_000_000_000;
    private const ulong Period = Second / Screen.FramesPerSecond;

    // Waits that are counted in frames would otherwise grow with the stall before them.
    private const ulong LongestFrame = 3 * Period;

    private ulong due = now();

    /// <summary>
    /// Moves the beat past the whole frames that went by in a wait of the caller's own, and returns their number.
    /// </summary>
    public int SkipMissedFrames()
    {
        ulong missed = (Math.Max(now(), due) - due) / Period;
        due += missed * Period;
        return (int)missed;
    }

    /// <summary>Returns when the next frame is due, with the seconds that the last one took.</summary>
    public float AwaitFrame()
    {
        ulong time = now();
        if (time < due)
            sleep(due - time);

        // A frame that is a little late keeps the beat; a later one starts a new beat.
        time = now();
        ulong late = time < due + Period / 2 ? 0 : time - due;
        due += late + Period;
        return (float)Math.Min(Period + late, LongestFrame) / Second;
    }
}
