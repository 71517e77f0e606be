using Brivant.Data;

namespace Brivant.Work;

/// <summary>One opening of the tracking panel.</summary>
/// <param name="Day">The day that the panel starts on; the user may pick another.</param>
/// <param name="FinishSession">Runs once the day has been stored.</param>
public sealed record TrackSession(Flow Flow, VellDay Day, Action FinishSession)
{
    /// <summary>Replaces the day's entry. Position 0 leaves the day untracked.</summary>
    internal void Finish(VellDay day, int position)
    {
        Store(Flow, day, position);
        FinishSession();
    }

    /// <summary>What finishing stores, into this flow or its copy.</summary>
    internal static void Store(Flow flow, VellDay day, int position)
    {
        flow.RemoveDayTrack(day);
        flow.SetDayTrack(day, position);
    }
}
