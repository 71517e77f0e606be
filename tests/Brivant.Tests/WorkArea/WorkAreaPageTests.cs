/*
 * Drives the whole app through TestApp to check the work area page: the ring of the year, the list
 * of flows, the weekly card and their texts. Each test starts its own app, acts as a user would
 * and reads back texts, positions or the navigator's state. Where no date is given, the app's day
 * is 13 October 2026.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Navigation;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Work;

public sealed class WorkAreaPageTests
{
    private static MenuButtonState OpenPage => Areas.Of<Navigator>().State;

    /// <summary>
    /// The dot runs clockwise from the top at a radius of about 166, by the day of the year over
    /// the year's length, today included. 1 April 2026 is day 91 of 365, or 89.75 degrees, hence
    /// (166, 1); 30 December 2028 is day 365 of 366, just short of the top, hence x = -3.
    /// </summary>
    [Theory]
    [InlineData("2026-01-01", "1 Jan", "364 days", 3, 166)]
    [InlineData("2026-04-01", "1 Apr", "274 days", 166, 1)]
    [InlineData("2028-12-30", "30 Dec", "1 day", -3, 166)]
    [InlineData("2028-12-31", "31 Dec", "0 days", 0, 166)]
    public void The_ring_shows_how_far_the_year_has_come(string today, string date, string left, int dotX, int dotY)
    {
        using var app = TestApp.Start(today);

        string[] texts = ["Year", "Date", "Left days"];
        Assert.Equal([today[..4], date, left], texts.Select(name => app.Find($"Year stats/{name}").Label.ShownText));
        Assert.Equal(new(dotX, dotY), Vector2.Round(app.Find("Dynamic circle").Position));
    }

    [Fact]
    public void The_ring_and_the_button_open_the_statistics_but_a_drag_on_the_ring_only_scrolls()
    {
        using var app = TestApp.Start(Showcase());
        var ring = app.Find("Year stats");
        var before = TestApp.PointOf(ring);

        app.Drag(before, new(0, -100));
        Assert.Equal(MenuButtonState.Normal, OpenPage);
        Assert.InRange(before.Y - TestApp.PointOf(ring).Y, 90, 110);

        app.OpenStatistics();
        Assert.Equal(MenuButtonState.Statistics, OpenPage);
        // Without going back first, the state would still be Statistics and the second check would
        // prove nothing.
        app.PressBack().TapNode("Statistics/Handle");
        Assert.Equal(MenuButtonState.Statistics, OpenPage);
    }

    /// <summary>
    /// Each further flow moves the card down by 165: 838 + 6 x 165 = 1828. The empty state takes 77
    /// more than a single row.
    /// </summary>
    [Theory]
    [InlineData(0, 915)]
    [InlineData(1, 838)]
    [InlineData(7, 1828)]
    public void The_weekly_card_follows_the_list_and_the_page_scrolls_to_its_end(int flows, float cardTop)
    {
        using var app = TestApp.Start(Flows(flows));
        var card = app.Find("WorkArea Second");
        Assert.Equal(-cardTop, card.Y);
        Assert.Equal(flows == 0, app.Shows("Nothing yet"));

        app.Scroll(5000);

        Assert.Equal(1579, TestApp.PointOf(card).Y + card.Height / 2, tolerance: 1f);
    }

    [Theory]
    [InlineData(6, MenuButtonState.CreateFlow)]
    [InlineData(7, MenuButtonState.Normal)]
    public void Before_every_start_the_empty_state_adds_a_flow_unless_there_are_seven(int flows, MenuButtonState page)
    {
        // The flows start on the 13th, so the list of the 12th is empty although they exist and
        // count towards the seven.
        using var app = TestApp.Start(Flows(flows, started: "2026-10-13")).PickDay(12).Tap("Nothing yet");

        Assert.Equal(page, OpenPage);
        Assert.Equal(flows == 7, app.Shows("Seven tasks at most"));
    }

    [Fact]
    public void The_list_follows_the_work_day_which_stays_at_midnight()
    {
        using var app = TestApp.Start(
            Flow("Read").Tracked("2026-10-13", 3).Tracked("2026-10-05", 8), Flow("New", started: "2026-10-06"));

        app.PickDay(5);
        Assert.True(app.Shows("5 Oct"));
        Assert.Equal(["Read"], app.ListedFlows);
        Assert.Equal("8", app.DayValueOf("Read"));

        // The clock moves on to the 14th, yet after the switch the page must still show the 13th
        // as today.
        app.PickDay(13).Machine.Now += TimeSpan.FromDays(1);
        app.SwitchAway().Settle();
        Assert.True(app.Shows("Today") && app.Shows("13 Oct"));
        Assert.Equal(["Read", "New"], app.ListedFlows);
        Assert.Equal("3", app.DayValueOf("Read"));
    }

    [Fact]
    public void A_new_language_reaches_the_ring_and_the_units_in_the_rows()
    {
        using var app = TestApp.Start(Flow("Run", FlowType.TimeM).Tracked("2026-10-13", 45));

        app.OpenSettings().Tap("Language").Tap("Deutsche").TapOutside().PressBack();

        // 13 October is day 286 of 365, which leaves 79.
        Assert.Superset(new HashSet<string> { "13 Okt", "79 Tage", "Heute", "45min", "ˁ  45min" }, app.Texts.ToHashSet());
    }

    private static Flow[] Flows(int count, string started = "2026-01-01") =>
        [.. Enumerable.Range(1, count).Select(i => Flow($"Task {i}", started: started))];
}
