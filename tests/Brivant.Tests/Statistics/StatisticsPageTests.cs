/*
 * Checks the statistics page: the rows of current flows, the frequency for each weekday and the
 * grid of weeks. Flows, today's date and the first day of the week are fixed before the app
 * starts, through TestApp.Start or the local Open, because the page works its figures out from
 * them when it is opened. One test changes data and date while the app runs and opens the page
 * again to prove that nothing is kept from the visit before.
 */
using Brivant.Data;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Statistics;

public sealed class StatisticsPageTests
{
    [Fact]
    public void The_current_flows_stand_in_their_order_with_bars_for_their_share_of_the_goal()
    {
        // A goal of 0 is shown as 10, and 90 tracked against it fills the bar to 1 and no further.
        // Quarter has 25 of 100, hence 0.25.
        var data = Project(
        [
            Flow("Quarter").Tracked("2026-02-01", 25),
            Flow("Beyond", goal: 0).Tracked("2026-02-01", 90),
            Flow("Untracked", FlowType.TimeM),
        ]);
        // Quarter is first in the list but has to appear second, so the rows go by Order and not
        // by their place in the data.
        data.FlowGroups[0].Flows[0].Order = 2;
        using var app = TestApp.Start(data).OpenStatistics();

        Assert.Equal(["Beyond", "Quarter", "Untracked"], TextsOf(app, "Flow In Progress/Name"));
        Assert.Equal(["10", "100", "50 hours."], TextsOf(app, "Flow In Progress/Goal"));
        Assert.Equal([1, 0.25, 0], BarShares(app));
        Assert.Equal([823, 950, 1077], app.FindAll("Flow In Progress").Select(row => Math.Round(TestApp.PointOf(row).Y)));
        // Intersect keeps the order of the page's own texts, so both have to be present, the day
        // before the year.
        Assert.Equal(["13 Oct", "2026"], app.Texts.Intersect(["13 Oct", "2026"]));
        Assert.False(app.Shows("Nothing yet"));
    }

    [Fact]
    public void Each_opening_shows_the_data_and_the_date_as_they_are_then()
    {
        using var app = TestApp.Start(Flow("Read").Tracked("2026-10-12", 50)).OpenStatistics();
        app.PressBack().OpenSettings().Tap("Clear data").TapNode("Accept/Handle").PressBack();
        app.Machine.Now = TestMachine.Day("2027-01-12");

        app.OpenStatistics();

        Assert.Empty(app.FindAll("Flow In Progress"));
        Assert.True(app.Shows("Nothing yet"));
        Assert.Equal(["2027", "2027"], TextsOf(app, "Year"));
        Assert.All(TextsOf(app, "Frequency"), text => Assert.Equal("0%", text));
    }

    /// <summary>
    /// Five Mondays, three Wednesdays and one Sunday are tracked: 5 of 5, 3 of 4 and 1 of 5. A ring
    /// is cut down to full tenths, so 75% fills 0.7.
    /// </summary>
    [Theory]
    [InlineData(0, "Mon 100% 1, Tue 0% 0, Wed 75% 0.7, Thu 0% 0, Fri 0% 0, Sat 0% 0, Sun 20% 0.2")]
    [InlineData(1, "Sun 20% 0.2, Mon 100% 1, Tue 0% 0, Wed 75% 0.7, Thu 0% 0, Fri 0% 0, Sat 0% 0")]
    public void The_frequency_follows_the_users_week_and_its_rings_fill_in_tens(int fromSunday, string columns)
    {
        var flow = Flow("Read");
        foreach (string day in "09-14 09-21 09-28 10-05 10-12 09-16 09-23 09-30 10-11".Split(' '))
            flow.Tracked($"2026-{day}", 1);
        using var app = Open(TestMachine.DefaultToday, fromSunday, flow);

        var shown = Enumerable.Range(1, 7).Select(i => app.Find($"Frequency {i}")).Select(column => FormattableString.Invariant(
            $"{column["Day"].Label.Text} {column["Frequency"].Label.Text} {column["Percentage"].Image.FillAmount}"));
        Assert.Equal(columns, string.Join(", ", shown));
        // 27% agrees with the mean of the seven columns, its fraction cut off: 195 / 7 = 27.86.
        Assert.Equal("27%", app.Find("Statistics Frequency Part/Percentage").Label.Text);
    }

    /// <summary>
    /// The numbers follow the rule that a week belongs to the year holding at least four of its
    /// days. 2 January 2027 is therefore in week 53 of 2026, and the grid shows that year. With
    /// weeks from Sunday, 2026 starts on 4 January and has only 52.
    /// </summary>
    [Theory]
    [InlineData("2026-10-13", 0, 42, 53)]
    [InlineData("2024-03-01", 0, 9, 52)]
    [InlineData("2025-01-01", 0, 1, 52)]
    [InlineData("2023-12-31", 0, 52, 52)]
    [InlineData("2027-01-02", 0, 53, 53)]
    [InlineData("2025-03-02", 0, 9, 52)]
    [InlineData("2025-03-02", 1, 10, 53)]
    [InlineData("2026-10-13", 1, 41, 52)]
    public void The_grid_has_every_week_of_the_year_and_is_filled_up_to_the_current_one(
        string today, int fromSunday, int current, int weeksInYear)
    {
        using var app = Open(today, fromSunday);

        var weeks = app.FindAll("Week Circle");
        Assert.Equal(weeksInYear, weeks.Count);
        Assert.Equal(weeks.Take(current), weeks.Where(week => week.Image.Color == weeks[0].Image.Color));
        Assert.Equal(TestApp.PointOf(weeks[current - 1]), TestApp.PointOf(app.Find("Week Current")));
    }

    /// <summary>
    /// DaysFromSunday is 0 for a week that starts on Monday and 1 for one that starts on Sunday.
    /// </summary>
    private static TestApp Open(string today, int fromSunday, params Flow[] flows) =>
        TestApp.Start(new Installation(Project(flows))
        {
            Today = today,
            Prepare = machine => machine.Settings.Set("DaysFromSunday", fromSunday),
        }).OpenStatistics();

    private static IEnumerable<string> TextsOf(TestApp app, string path) =>
        app.FindAll(path).Select(node => node.Label.ShownText);

    /// <summary>
    /// An empty bar is as wide as it is high, so the height is taken off both widths: a bar of 35
    /// in a track of 110, both 10 high, gives 25 / 100 = 0.25.
    /// </summary>
    private static IEnumerable<double> BarShares(TestApp app) => app.FindAll("Line Progress")
        .Select(bar => Math.Round((bar.Width - bar.Height) / (bar.Parent!.Width - bar.Height), digits: 2));
}
