/*
 * Checks the weekly card: the name and number of its week, a ring for each day and the figure for
 * the whole week. A ring is the share of the day's flows that were tracked; the figure adds up the
 * days' averages of progress towards the goal. Tests change the data through the screens and then
 * compare Summary, which turns the shown card into short texts. Swiping chooses the week, and the
 * tests also pin down which changes leave that choice alone and which return the card to the
 * current week.
 */
using Brivant.Data;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Work;

/// <summary>Today is Tuesday of week 42, and every goal is 100.</summary>
public sealed class WeeklyActivityTests
{
    [Fact]
    public void A_ring_counts_the_flows_of_its_day_and_the_figure_is_their_true_percentage()
    {
        using var app = TestApp.Start(Project(
            [
                Flow("Read", started: "2026-10-06").Tracked("2026-10-06", 10).Tracked("2026-10-08", 20).Tracked("2026-10-11", 3),
                Flow("Run", started: "2026-10-08").Tracked("2026-10-08", 10),
            ],
            Flow("Swim", started: "2026-10-06").FinishedOn("2026-10-08"))).SwipeWeeks(-1);

        Assert.Equal(("October 2026", "Week 41"), (Text(app, "Month And Year"), Week(app)));
        Assert.Equal("Mon 5 Tue 6 Wed 7 Thu 8 Fri 9 Sat 10 Sun 11", Days(app));
        // On the 6th Read is tracked and Swim is not: 1 of 2 is 50. On the 8th it is Read and Run
        // out of three: 67. On the 11th Swim is over, so Read is 1 of 2 again. Monday comes before
        // every start and gets a dash.
        Assert.Equal("- 50 0 67 0 0 50", Rings(app));
        // The days' averages are (10 + 0) / 2 = 5, (20 + 10 + 0) / 3 = 10 and (3 + 0) / 2 = 1.5,
        // which add up to 16.5.
        Assert.Equal("16.5000%", Figure(app));
        Assert.Equal("0 0 - - - - -", Rings(app.SwipeWeeks(1)));
    }

    /// <summary>
    /// A week belongs to the year that holds at least four of its days. 1 January 2026 is a
    /// Thursday: from Monday its week has four days in 2026 and is week 1, from Sunday it has three
    /// and stays week 53. The third day is 31 or 30 December, hence December for both. The last two
    /// cases have weeks that reach beyond the dates .NET can hold.
    /// </summary>
    [Theory]
    [InlineData("2026-01-01", false, "December 2025", "Week 1")]
    [InlineData("2026-01-01", true, "December 2025", "Week 53")]
    [InlineData("2025-01-01", false, "January 2025", "Week 1")]
    [InlineData("2027-01-03", false, "December 2026", "Week 53")]
    [InlineData("2027-01-03", true, "January 2027", "Week 1")]
    [InlineData("0001-01-01", true, "January 1", "Week 1")]
    [InlineData("9999-12-31", false, "December 9999", "Week 52")]
    public void A_week_is_named_by_its_third_day_and_numbered_by_the_four_day_rule(
        string today, bool fromSunday, string month, string week)
    {
        using var app = TestApp.Start(new Installation(Empty())
        {
            Today = today,
            Prepare = machine => machine.Settings.Set(nameof(AppCurrentSettings.DaysFromSunday), fromSunday ? 1 : 0),
        });

        Assert.Equal((month, week), (Text(app, "Month And Year"), Week(app)));
    }

    [Fact]
    public void Tracking_eases_the_ring_and_the_figure_to_their_exact_values()
    {
        using var app = TestApp.Start(Flow("Read").Tracked("2026-10-12", 1));

        app.TapTrackButton("Read").TurnWheel(5).Hastily(quickly => quickly.PressBack()).Frames(3);
        // Child 1 is Tuesday, today. Three frames after closing, its ring must be on the way,
        // neither empty nor already full.
        Assert.InRange(Fill(app.ShownWeek["Days"].Children[1]), 0.01, 0.9);

        app.RevealWeeks();
        Assert.Equal(("100 100 - - - - -", "6.0000%"), (Rings(app), Figure(app)));

        app.TapTrackButton("Read").TurnWheel(-5).PressBack().RevealWeeks();
        Assert.Equal(("100 0 - - - - -", "1.0000%"), (Rings(app), Figure(app)));
    }

    [Fact]
    public void Tracking_before_the_start_leaves_the_card_on_its_week()
    {
        using var app = TestApp.Start(Flow("Read", started: "2026-10-01")).SwipeWeeks(-1);

        app.TapTrackButton("Read").PickDay(16, monthsBack: 1).TurnWheel(2).PressBack();

        Assert.Equal("Week 41", Week(app));
        // Storing on 16 September moved the start from week 40 to week 38. Four swipes from week
        // 41 would reach 37, so the card also has to stop at the new first week.
        app.SwipeWeeks(-4);
        Assert.Equal(("Week 38", "- - 100 0 0 0 0"), (Week(app), Rings(app)));
    }

    [Fact]
    public void After_a_clear_or_a_load_it_shows_the_current_week_of_the_new_data()
    {
        using var app = TestApp.Start(Flow("Read", started: "2025-06-01").Tracked("2026-10-13", 5)).SwipeWeeks(-2);

        app.OpenSettings().CreateBackup("Mine").TapOutside().Tap("Clear data").ConfirmDialog().PressBack();
        // Clearing takes the values but not the flow's start, so Monday shows 0 and not a dash.
        Assert.Equal(("Week 42", "0 0 - - - - -", "0.0000%"), Summary(app));

        app.SwipeWeeks(-1).OpenSettings().LoadBackup("Mine").TapOutside().PressBack();
        Assert.Equal(("Week 42", "0 100 - - - - -", "5.0000%"), Summary(app));
    }

    [Fact]
    public void It_follows_a_flow_through_its_whole_life()
    {
        using var app = TestApp.Start(Flow("Read", started: "2026-10-12").Tracked("2026-10-12", 10), Flow("Old"));
        Assert.Equal(("Week 42", "50 0 - - - - -", "5.0000%"), Summary(app));

        app.SwipeWeeks(-2).OpenFlow("Old").Tap("Remove").ConfirmDialog();
        // With Old gone, Read is the one flow of Monday: the ring goes from 1 of 2 to 1 of 1, and
        // the average from 5 to 10. The card also returns from two weeks back.
        Assert.Equal(("Week 42", "100 0 - - - - -", "10.0000%"), Summary(app));

        app.OpenFlow("Read").TapMenuButton().TapGoal().TurnWheel(1).TapOutside().PressBack().PressBack();
        // One step on the goal's wheel doubles the goal, so the same 10 is worth 5 per cent.
        Assert.Equal("5.0000%", Figure(app));

        app.TapTrackButton("Read").TurnWheel(4).PressBack().OpenCreatePage().Type("Run").Tap("Create task");
        // Run starts today and halves Tuesday: Read's 4 of the doubled goal is 2 per cent, shared
        // by two flows 1, added to Monday's 5.
        Assert.Equal(("Week 42", "100 50 - - - - -", "6.0000%"), Summary(app));

        // A completed flow counts until its last day, also from the archive.
        app.OpenFlow("Run").Tap("Mark as completed").PressBack();
        app.Machine.Now = app.Machine.Now.AddDays(1);
        app.PickDay(14).TapTrackButton("Read").TurnWheel(2).PressBack().OpenFlow("Run").Tap("Archive");
        // Run was completed on the 13th, so Read is alone on the 14th. Its 2 is worth 1 per cent
        // and lifts the figure from 6 to 7.
        Assert.Equal(("Week 42", "100 50 100 - - - -", "7.0000%"), Summary(app));

        app.OpenStatistics().TapArchivedFlow().Tap("Restore").PressBack();
        // Once restored, Run counts on the 14th again: the ring is 1 of 2, and that day's 1 per
        // cent shrinks to 0.5.
        Assert.Equal(("Week 42", "100 50 50 - - - -", "6.5000%"), Summary(app));
    }

    /// <summary>
    /// Today, the 11th, is a Sunday. The current week moves so that it still holds today, and so
    /// begins on the 11th. The earlier week, 28 September to 4 October, moves back by one day
    /// instead and keeps six of its days.
    /// </summary>
    [Theory]
    [InlineData(0, "Sun 11 Mon 12 Tue 13 Wed 14 Thu 15 Fri 16 Sat 17")]
    [InlineData(-1, "Sun 27 Mon 28 Tue 29 Wed 30 Thu 1 Fri 2 Sat 3")]
    public void Another_first_day_realigns_the_week_that_is_shown(int steps, string days)
    {
        using var app = TestApp.Start(today: "2026-10-11", Flow("Read", started: "2026-09-06")).SwipeWeeks(steps);

        app.OpenSettings().Tap("First day of the week").Tap("Sunday").TapOutside().PressBack();

        Assert.Equal(days, Days(app));
    }

    [Fact]
    public void A_clock_that_was_set_back_before_every_start_does_not_blank_the_card()
    {
        using var app = TestApp.Start(Flow("Read", started: "2027-05-01"));

        // Today alone counts as inside the project's time, so it shows 0 where the other days have
        // dashes.
        Assert.Equal(("Week 42", "- 0 - - - - -", "0.0000%"), Summary(app));
    }

    [Fact]
    public void Archived_flows_are_numbered_after_the_current_ones_from_the_last_finished()
    {
        using var app = TestApp.Start(Project(
            [Flow("Read")],
            Flow("A").FinishedOn("2026-03-01"), Flow("B").FinishedOn("2026-05-01"), Flow("C").FinishedOn("2026-03-01")));

        // B finished last and gets 1. A and C finished on the same day, and of those the later in
        // the archive goes first: C gets 2 and A gets 3.
        Assert.Equal([3, 1, 2], app.SwitchAway().SavedProject.ArchivedFlows.Select(flow => (int)flow.Order));
    }

    [Fact]
    public void The_numbers_of_a_long_archive_stop_at_255_and_never_come_round_to_those_of_the_current_flows()
    {
        using var app = TestApp.Start(Project(
            [Flow("Read")], [.. Enumerable.Range(0, 260).Select(i => Flow($"Old {i}").FinishedOn("2026-03-01"))]));

        // All finished on one day, so the numbers run from the back: the last flow has 1 and the
        // sixth has 255. The first five would need 256 to 260 and share 255 instead, since 256 in
        // eight bits would come round to 0.
        Assert.Equal(
            [.. Enumerable.Repeat(255, 5), .. Enumerable.Range(1, 255).Reverse()],
            app.SwitchAway().SavedProject.ArchivedFlows.Select(flow => (int)flow.Order));
    }

    /// <summary>
    /// With Monday first a Sunday closes its week, with Sunday first it opens one. 31 December 2023
    /// thus ends week 52, or begins a week with six days in 2024, which is week 1.
    /// </summary>
    [Theory]
    [InlineData("2026-10-11", false, 41)]
    [InlineData("2026-10-10", true, 40)]
    [InlineData("2026-10-11", true, 41)]
    [InlineData("2023-12-31", false, 52)]
    [InlineData("2023-12-31", true, 1)]
    public void A_Sunday_has_the_number_of_the_users_week_around_it(string day, bool fromSunday, int week)
    {
        using var machine = TestMachine.WithBareStage();
        AppCurrentSettings.DaysFromSunday = fromSunday;

        Assert.Equal(week, WeekInfo.WeekOfYear(Day(day)));
    }

    private static string Text(TestApp app, string name) => app.ShownWeek[name].Label.Text;

    private static string Week(TestApp app) => Text(app, "Week Number");

    private static string Figure(TestApp app) => Text(app, "Completed Percentage");

    private static (string Week, string Rings, string Figure) Summary(TestApp app) => (Week(app), Rings(app), Figure(app));

    private static string Days(TestApp app) => string.Join(
        ' ', app.ShownWeek["Days"].Children.Select(day => $"{day["Day Name"].Label.Text} {day["Day Of Month"].Label.Text}"));

    // In per cent, and a dash for a day outside the project's time.
    private static string Rings(TestApp app) => string.Join(
        ' ', app.ShownWeek["Days"].Children.Select(day => day["Day Info/Round"].Shown ? $"{Fill(day) * 100:0}" : "-"));

    /// <summary>
    /// A hidden ring counts as empty, so its fill amount is not read, which might be left from an
    /// earlier state.
    /// </summary>
    private static float Fill(Node day) => day["Day Info/Ring/Percentage"] is { Shown: true } ring ? ring.Image.FillAmount : 0;
}
