/*
 * Drives the app through its year view of markers, the month list, the day picker and the name
 * dialog, and checks colours, positions, texts and saved data. Open builds the data from the given
 * marks, starts the app on the default day, 13 October 2026, and goes to the page. The chained
 * calls act on whatever is on top at that moment, so their order is the user's path: a picker or
 * dialog is closed with PressBack or TapOutside before the page under it is used. What has to
 * outlast a run is read from SavedData after Restart.
 */
using Brivant.Kit;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Statistics;

public sealed class MarkersPageTests
{
    /// <summary>
    /// Marker 0 and, below, marker 4 as the white theme paints them. The dark theme has its own
    /// shades, so these hold only until the theme is switched.
    /// </summary>
    private static readonly Color Great = new(0, 0.77f, 1);
    private static readonly Color Bad = new(0.49f, 0, 0.75f);

    [Fact]
    public void A_dot_shows_whether_its_day_is_marked_has_come_or_is_still_to_come()
    {
        // The third mark is on 2 October of the year before, and dot 10/2 must still look
        // unmarked: a mark is matched by its year too. 24 December is ahead of today, yet its mark
        // wins over the colour for days still to come.
        using var app = Open(("2026-10-01", 0), ("2026-12-24", 4), ("2025-10-02", 4));

        Color[] dots = [Dot(app, 10, 1), Dot(app, 10, 2), Dot(app, 10, 13), Dot(app, 10, 14), Dot(app, 12, 24)];

        var (come, toCome) = (White(ColorTheme.SecondaryColorD4), White(ColorTheme.SecondaryColorD4A50));
        Assert.Equal([Great, come, come, toCome, Bad], dots);
        // Today is the 13th, and day 7 lies midway between 1 and 13; that is where the underline
        // has its X. The month after has none.
        Assert.Equal(app.Find("Month 10/Days/Day 7").X, app.Find("Month 10/Underline").X, tolerance: 0.1f);
        Assert.Empty(app.FindAll("Month 11/Underline"));

        app.PressBack().OpenSettings().Tap("Dark theme").PressBack().OpenMarkers();
        Assert.Equal(new Color(0.27f, 0.83f, 1), Dot(app, 10, 1));
    }

    [Fact]
    public void The_arrows_stop_at_the_calendars_first_year_and_at_todays_and_each_opening_starts_at_todays()
    {
        // Year 3 puts both limits within two steps. An arrow has opacity 0.37 while its direction
        // is open and 0.17 at its limit, so NextYear here leaves the heading at 3.
        using var app = TestApp.Start(today: "0003-06-15").OpenMarkers();
        Assert.Equal(("3", 0.37f, 0.17f), Heading(app.NextYear()));
        Assert.Equal(("2", 0.37f, 0.37f), Heading(app.PreviousYear()));
        // The second step back stays at year 1 and is not remembered either: one step forward
        // gives 2.
        Assert.Equal(("1", 0.17f, 0.37f), Heading(app.PreviousYear().PreviousYear()));
        Assert.Equal(("2", 0.37f, 0.37f), Heading(app.NextYear()));
        Assert.Equal(("3", 0.37f, 0.17f), Heading(app.PressBack().OpenMarkers()));

        static (string, float, float) Heading(TestApp app) =>
            (app.Find("Current Year/Year").Label.Text, app.Find("Arrow Left").Opacity, app.Find("Arrow Right").Opacity);
    }

    [Fact]
    public void The_leap_day_comes_and_goes_with_its_year()
    {
        using var app = Open(("2024-02-29", 4)).PreviousYear().PreviousYear();
        float end = app.Find("Month 1/Days/Day 31").X;
        Assert.Equal(Bad, Dot(app, 2, 29));
        // February's last day takes the X of 31 January in both years, so the days are spread
        // anew: day 28 stands more than 15 to the left in 2024 and moves to the end in 2023.
        Assert.Equal(end, app.Find("Month 2/Days/Day 29").X);
        Assert.True(app.Find("Month 2/Days/Day 28").X < end - 15);

        app.PreviousYear();

        // The dot for day 29 can still be found in 2023; it vanishes by taking the background's
        // colour, while the month list has no such day at all.
        Assert.Equal(White(ColorTheme.WorkAreaBackground), Dot(app, 2, 29));
        Assert.Equal(end, app.Find("Month 2/Days/Day 28").X, tolerance: 0.1f);
        Assert.Empty(app.OpenMonth(2).FindAll("Content/Day 29"));
    }

    [Fact]
    public void Days_are_marked_changed_and_cleared_in_any_year_however_the_picker_closes()
    {
        using var app = Open(("2026-10-11", 1), ("2026-10-12", 1), ("2025-03-30", 2));

        // The second pick replaces the first, so 13 October ends with marker 0, and picking null
        // clears a day. Opening and closing the picker without a pick leaves day 11 marked and day
        // 10 unmarked.
        app.OpenMonth(10).TapMonthDay(13).PickMarker(3).PickMarker(0).TapOutside();
        app.TapMonthDay(12).PickMarker(null).PressBack();
        app.TapMonthDay(11).PressBack().TapMonthDay(10).PressBack();
        // Skipping nine names starts at day 10, so these four belong to days 10 to 13.
        Assert.Equal(["", "Good", "", "Great"], app.FindAll("Marker Name").Skip(9).Take(4).Select(name => name.Label.Text));
        app.PressBack();
        Assert.Equal(Great, Dot(app, 10, 13));

        app.PreviousYear().OpenMonth(3);
        Assert.True(app.Shows("March 2025"));
        app.TapMonthDay(30).PickMarker(0).PressBack().PressBack();

        // The counts run across years: marker 0 has 13 October 2026 and 30 March 2025, although
        // 2025 is the year on show.
        Assert.Equal(
            ["2 days", "1 day", "0 days", "0 days", "0 days"], app.FindAll("Days Count").Select(count => count.Label.Text));
        Assert.Equal(new() { [20261011] = 1, [20261013] = 0, [20250330] = 0 }, app.Restart().SavedData.PaletteDays);
    }

    [Fact]
    public void The_month_list_starts_at_yesterday_or_its_first_day_and_only_a_tap_on_a_day_that_has_come_picks()
    {
        using var app = Open().OpenMonth(10);
        // Yesterday is the 12th. September has no yesterday in it, so its list starts at day 1.
        Assert.InRange(BelowListTop(12), 0, 10);
        Assert.Empty(app.TapMonthDay(14).FindAll("Picker"));

        app.PressBack().OpenMonth(9);
        Assert.Equal(0, BelowListTop(1), tolerance: 0.1f);
        // A finger that moves 200 up scrolls the list and must not count as a tap; neither does
        // one that slips 20 sideways, which leaves the list where it was. The later scroll of 300
        // therefore ends at -500.
        app.Drag(TestApp.PointOf(app.Find("Content/Day 4")), new(0, -200));
        Assert.Equal(-200, BelowListTop(1), tolerance: 2f);
        Assert.Empty(app.FindAll("Picker"));
        Assert.Empty(app.Drag(TestApp.PointOf(app.Find("Content/Day 4")), new(20, 0)).FindAll("Picker"));
        app.Scroll(300);
        Assert.Equal(-500, BelowListTop(1), tolerance: 2f);

        // Y grows downwards and PointOf gives a node's centre, so half the height is taken off to
        // compare top edges. A negative result means the day has gone above the visible part.
        float BelowListTop(int day) => Top(app.Find($"Content/Day {day}")) - Top(app.Find("Viewport"));
        static float Top(Node node) => TestApp.PointOf(node).Y - node.Height / 2;
    }

    /// <summary>
    /// "good" differs from marker 1's "Good" only in case and is accepted, and a marker may keep
    /// its own name. An empty name closes the dialog like the others but leaves the old one.
    /// </summary>
    [Theory]
    [InlineData("Superb", true, "Superb")]
    [InlineData("good", true, "good")]
    [InlineData("Great", true, "Great")]
    [InlineData("", true, "Great")]
    [InlineData("Superb", false, "Great")]
    public void A_marker_takes_a_name_only_when_it_is_confirmed_and_not_empty(string typed, bool confirmed, string expected)
    {
        using var app = Open().OpenMarkerName(0).Fill("Edit Name Input", typed);

        _ = confirmed ? app.TapNode("Accept/Handle") : app.TapOutside();

        Assert.Empty(app.FindAll("UpdateMarker Module"));
        Assert.Equal(expected, app.Find("DayMarker Item 0/Name").Label.Text);
        Assert.Equal([expected, "Good", "Okay", "Hard", "Bad"], app.Restart().SavedData.ColorMarkers);
    }

    [Fact]
    public void Enter_in_the_name_confirms_it()
    {
        // Nothing taps the field before the keys arrive, and the result is "Superb" alone: the
        // dialog takes typing as soon as it has settled, and the old name is replaced.
        using var app = Open().OpenMarkerName(0).Settle().TypeKeys("Superb\n");
        Assert.Empty(app.FindAll("UpdateMarker Module"));
        Assert.Equal("Superb", app.Restart().SavedData.ColorMarkers[0]);
    }

    [Fact]
    public void Another_markers_name_is_refused_also_when_typed_while_the_ring_runs()
    {
        using var app = Open().OpenMarkerName(0).Fill("Edit Name Input", "Good").TapNode("Accept/Handle");
        Assert.True(app.Shows("Name already in use"));

        app.PressBack().Fill("Edit Name Input", "Goo");
        // Hastily acts before the confirmation has run its course. The name that counts is "Goo",
        // which stood in the field at the tap on Accept; the taken name typed afterwards is not
        // saved.
        app.Hastily(quickly => quickly.TapNode("Accept/Handle").PressBack().Fill("Edit Name Input", "Good")).Settle();

        Assert.Equal("Goo", app.Restart().SavedData.ColorMarkers[0]);
    }

    [Fact]
    public void A_tap_on_the_default_name_brings_it_back()
    {
        using var app = TestApp.Start(Crowded()).OpenMarkers().OpenMarkerName(3).Tap("Hard").TapNode("Accept/Handle");
        Assert.Equal("Hard", app.Restart().SavedData.ColorMarkers[3]);
    }

    [Fact]
    public void The_about_page_opens_by_itself_at_a_new_users_first_visit_of_a_run()
    {
        using var app = TestApp.Start(new Installation(Empty())
        {
            Prepare = machine => machine.Settings.Set("AboutCalendarCounter", 100),
        });
        Assert.False(app.Shows("Close"));
        Assert.True(app.OpenMarkers().Shows("Close"));
        Assert.False(app.PressBack().PressBack().OpenMarkers().Shows("Close"));
        Assert.True(app.Tap("What is Plumora?").Shows("Close"));
    }

    /// <summary>
    /// Saved days are keyed by one number, 2026-10-11 being 20261011. A date given twice would make
    /// ToDictionary throw.
    /// </summary>
    private static TestApp Open(params (string Date, int Marker)[] marked)
    {
        var data = Empty();
        data.PaletteDays = marked.ToDictionary(day => DayNumber(day.Date), day => day.Marker);
        return TestApp.Start(data).OpenMarkers();
    }

    private static Color Dot(TestApp app, int month, int day) => app.Find($"Month {month}/Days/Day {day}").Image.Color;

    private static Color White(ColorTheme item) => ColorConverter.GetColor(ThemeType.White, item);
}
