/*
 * Checks the share of tracked days that each week day gets over the window. The helpers build
 * flows from distances in days before a fixed today, put them in a group and return the seven
 * results as an array. A negative distance is a day still to come.
 */
using Brivant.Data;

namespace Brivant.Tests.Data;

/// <summary>The window runs from Sunday 13 September to Tuesday 13 October. Results are listed from Sunday.</summary>
public sealed class FrequencyTests
{
    private static readonly VellDay Today = new(2026, 10, 13);

    [Fact]
    public void A_week_day_shows_its_share_of_tracked_days_and_today_is_a_bonus()
    {
        Assert.Equal([0, 1, 0, 0, 0, 0, 0], Frequency([Flow(startedDaysAgo: 60, 1, 8, 15, 22, 29, 36)]));
        // Monday has 1 of its 5 days, or 0.2. Tuesday has 4 of its 4 past days, and today adds to
        // the tracked days but not to the possible ones: 5 / 4 = 1.25. Tomorrow is ignored.
        Assert.Equal([0, 0.2f, 1.25f, 0, 0, 0, 0], Frequency([Flow(startedDaysAgo: 60, -1, 0, 1, 7, 14, 21, 28)]));
    }

    [Fact]
    public void Flows_weigh_by_their_tracked_days()
    {
        var (daily, lately) = (Flow(60, [.. Enumerable.Range(1, 30)]), Flow(10, [.. Enumerable.Range(1, 10)]));
        // The later flow meets Saturday, Sunday and Monday twice and the other days once, yet all
        // seven results agree, because shares are weighed and not counts.
        Assert.All(Frequency([daily, lately]), share => Assert.Equal(1.5f, share, precision: 5));
    }

    [Fact]
    public void A_finished_flow_counts_up_to_its_finish_and_only_beside_a_current_one()
    {
        var (finished, old) = (Flow(15, 15, 1), Flow(60, 30));
        (finished.Finished, finished.DateFinished) = (true, 20261006);
        (old.Finished, old.DateFinished) = (true, 20260913);
        // The finished flow's span, 28 September to 6 October, holds two Mondays, one of them
        // tracked: 0.5. Its entry on 12 October comes after the finish.
        Assert.Equal([0, 0.5f, 0, 0, 0, 0, 0], Frequency([old], finished));
        Assert.Equal(new float[7], Frequency([], finished));
    }

    [Fact]
    public void Empty_and_backward_spans_give_zeros() =>
        Assert.All([Flow(0, 0), Flow(20), Flow(-9, -9)], flow => Assert.Equal(new float[7], Frequency([flow])));

    private static Flow Flow(int startedDaysAgo, params int[] trackedDaysAgo) => new()
    {
        DateStarted = Today.AddDays(-startedDaysAgo).VellDayToInt(),
        GoalData = trackedDaysAgo.ToDictionary(days => Today.AddDays(-days).VellDayToInt(), _ => 1),
    };

    private static float[] Frequency(Flow[] current, params Flow[] archived)
    {
        var group = new FlowGroup { Flows = current, ArchivedFlows = archived };
        var result = new DataFrequencyInfo(Today).RecalculateFrequencyForGroup(group);
        return [.. Enum.GetValues<DayOfWeek>().Select(day => result[day])];
    }
}
