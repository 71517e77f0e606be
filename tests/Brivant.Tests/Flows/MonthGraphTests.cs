/*
 * Checks the bar graph of the months on the flow page: which months it holds, how its bars are
 * scaled, and how its icon leads back to today. SwipeGraph moves through the months, and Month
 * turns the one in view into a line of text with one character a day, so that a whole month is
 * compared at once.
 */
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Flows;

public sealed class MonthGraphTests
{
    [Fact]
    public void The_months_run_from_the_start_to_today_and_share_one_scale()
    {
        // The 8 in March sets the scale for May as well, where 2 and 4 stay a quarter and a half
        // of the height. The 50 lies after today, so it is neither drawn nor allowed to shrink the
        // other bars.
        var flow = Flow("Read", started: "2026-03-20").Tracked("2026-03-21", 8).Tracked("2026-05-01", 2).Tracked("2026-05-03", 4);
        using var app = TestApp.Start("2026-05-05", flow.Tracked("2026-05-20", 50)).OpenFlow("Read");

        Assert.Equal("May 2026: 2-4--..........................", Month(app));
        Assert.Equal("May 2026: 2-4--..........................", Month(app.SwipeGraph(1)));
        Assert.Equal("April 2026: ------------------------------", Month(app.SwipeGraph(-1)));
        // From April only one month is left, so two swipes back stop at March. The days before the
        // start on the 20th are dots.
        Assert.Equal("March 2026: ...................-8----------", Month(app.SwipeGraph(-2)));
        // Beside the first month lies an empty one, with no name and 28 inactive days.
        Assert.Equal($": {new string('.', 28)}", Month(app, position: -1));
    }

    [Theory]
    [InlineData("2026-10-13", "October 2026")]
    [InlineData("2025-01-01", "October 2026")]
    [InlineData("0001-01-01", "October 2026")]
    [InlineData("9999-12-31", "December 9999")]
    [InlineData("2026-12-24", "December 2026")] // The clock was set back.
    public void A_flow_without_data_has_one_month_of_inactive_days(string started, string month)
    {
        using var app = TestApp.Start(today: started, Flow("Read", started: started));
        app.Machine.Now = new(2026, 10, 13);
        app.OpenFlow("Read");

        // Without data the month is that of today or of the start, whichever is later, and the
        // swipe back finds no other. The expected months all have 31 days.
        Assert.Equal($"{month}: {new string('.', 31)}", Month(app.SwipeGraph(-1)));
    }

    [Fact]
    public void The_icon_lights_up_away_from_today_and_brings_the_graph_back()
    {
        using var app = TestApp.Start(Flow("Read").Tracked("2026-02-01", 3), Flow("Run", started: "2026-10-01")).OpenFlow("Read");

        // One month away and several, since the way back must work from any distance.
        foreach (int months in (int[])[1, 5])
        {
            Assert.Single(app.SwipeGraph(-months).FindAll("Calendar Icon/Lit"));
            Assert.StartsWith("October 2026", Month(app.TapNode("Calendar Icon")));
            Assert.Empty(app.FindAll("Calendar Icon/Lit"));
        }

        // Read is left while its icon is lit, and Run must not take that over.
        Assert.Empty(app.SwipeGraph(-1).PressBack().OpenFlow("Run").FindAll("Calendar Icon/Lit"));
    }

    // The month in the middle or beside it: a bar is its height in eighths, an untracked day a dash, an inactive one a dot.
    private static string Month(TestApp app, int position = 0)
    {
        // The views lie side by side, so the wanted one is found by its X in widths, with a
        // tolerance of 1.
        var view = app.Find("ViewFlow Statistics Part/Graphic/Graphic/Mask").Children
            .Single(view => view.Active && Math.Abs(view.X - position * view.Width) < 1);
        string name = view["Month"].Active ? view["Month"].Label.Text : "";
        // Sorted by place on the screen, so that the text follows the days whatever the order of
        // the nodes.
        var days = view["Days"].Children.Where(day => day.Active).OrderBy(day => day.X).Select(day => day["Line"]);
        // The arm for 1 must come first, as 1 is also above 0.4. A full bar is 930 high, so one of
        // 232.5 reads 2.
        return $"{name}: " + string.Concat(days.Select(line => line.Image.Color.A switch
        {
            1 => $"{line.Height / 930 * 8}",
            > 0.4f => "-",
            _ => ".",
        }));
    }
}
