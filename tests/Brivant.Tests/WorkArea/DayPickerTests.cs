/*
 * Drives the month picker and the day label through the whole app, on a clock that the tests set.
 * A test opens the picker, taps or swipes, closes it and then reads the label or a flow's value,
 * since a choice reaches the work area after the picker has gone. Cells sorts the day cells in
 * reading order, so its first and last are the corners of the grid, and Marked checks the disc and
 * the text colour together. A test that names no date runs on 13 October 2026.
 */
using Brivant.Data;
using Brivant.Kit;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Work;

public sealed class DayPickerTests
{
    /// <summary>
    /// Six rows show even where five would do: June 2026 begins on a Monday and ends in the fifth
    /// row, so the sixth is wholly July, 6 to 12.
    /// </summary>
    [Theory]
    [InlineData("2026-06-20", false, "June 2026", "Mon", "1 2 3 4 5 6 7", "6 7 8 9 10 11 12")]
    [InlineData("2026-03-14", false, "March 2026", "Mon", "23 24 25 26 27 28 1", "30 31 1 2 3 4 5")]
    [InlineData("2024-03-14", true, "March 2024", "Sun", "25 26 27 28 29 1 2", "31 1 2 3 4 5 6")]
    public void A_month_is_six_weeks_in_the_users_order(
        string today, bool fromSunday, string title, string firstColumn, string firstRow, string lastRow)
    {
        using var app = Start(today, fromSunday).OpenDayPicker();

        Assert.Equal(title, Title(app));
        Assert.Equal(firstColumn, Cells(app, "Week")[0].Label.Text);
        // GroupBy keeps the order in which it first meets a row, so rows[0] is the top one as long
        // as Cells sorts from the top.
        var rows = Cells(app).GroupBy(cell => cell.Y, cell => cell.Label.Text).Select(row => string.Join(' ', row)).ToArray();
        Assert.Equal((6, firstRow, lastRow), (rows.Length, rows[0], rows[^1]));
    }

    [Fact]
    public void The_chosen_day_becomes_the_work_day_once_the_picker_has_closed()
    {
        using var app = TestApp.Start(Flow("Read").Tracked("2026-10-12", 7).Tracked("2026-07-05", 3)).OpenDayPicker();
        Assert.Equal(["13"], Marked(app));

        // Of two taps in one visit the last one counts, and the label must still wait for the
        // picker to close.
        app.Tap(app.PickerDay(2)).Tap(app.PickerDay(12));
        Assert.Equal(["12"], Marked(app));
        Assert.Equal("Today", DayLabel(app).Label.Text);

        app.PressBack();
        Assert.Equal(("Yesterday", "7"), (DayLabel(app).Label.Text, app.DayValueOf("Read")));

        app.PickDay(5, monthsBack: 3);
        Assert.Equal(("5 Jul", "3"), (DayLabel(app).Label.Text, app.DayValueOf("Read")));

        app.OpenDayPicker();
        Assert.Equal("July 2026", Title(app));
        Assert.Equal(["5"], Marked(app));
        Assert.Empty(Marked(app.SwipePicker(2)));
    }

    [Fact]
    public void A_past_day_of_a_neighbouring_month_can_be_chosen_and_no_future_day()
    {
        using var app = TestApp.Start().OpenDayPicker();

        // The first cell is 28 September. The 14th is tomorrow and the last cell is 8 November, so
        // neither of the later taps may change the choice.
        app.Tap(Cells(app)[0]).Tap(app.PickerDay(14)).Tap(Cells(app)[^1]).TapOutside();

        Assert.Equal("28 Sep", DayLabel(app).Label.Text);
    }

    [Fact]
    public void The_picker_knows_when_midnight_has_passed()
    {
        using var app = Start("2026-10-31");
        app.Machine.Now = app.Machine.Now.AddDays(1);

        app.OpenDayPicker().TapOutside();
        Assert.Equal("Yesterday", DayLabel(app).Label.Text);

        // 1 November can be chosen only if the picker no longer takes 31 October for today.
        app.OpenDayPicker().SwipePicker(1).Tap(app.PickerDay(1)).TapOutside();
        Assert.Equal("Today", DayLabel(app).Label.Text);
    }

    [Fact]
    public void The_picker_stops_at_the_first_day_of_the_year_1()
    {
        using var app = Start("0001-02-10", fromSunday: true).OpenDayPicker().SwipePicker(-3);
        Assert.Equal("January 1", Title(app));

        // 1 January of the year 1 is a Monday, so with Sunday first the cell before it has no
        // date, and tapping it must change nothing.
        app.Tap(app.PickerDay(1)).Tap(Cells(app)[0]).TapOutside();

        Assert.Equal("1 Jan", DayLabel(app).Label.Text);
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(13, false)]
    public void The_label_fades_in_only_for_another_day(int day, bool fades)
    {
        using var app = TestApp.Start().OpenDayPicker();

        // Fifteen frames in, a fade is still under way, while the label of an unchanged day stays
        // at full opacity.
        app.Tap(app.PickerDay(day)).Hastily(quickly => quickly.PressBack()).Frames(15);

        Assert.Equal(fades, DayLabel(app).Opacity < 1);
        Assert.Equal(1, DayLabel(app.Settle()).Opacity, tolerance: 0.01);
    }

    [Fact]
    public void The_label_and_the_picker_follow_the_language()
    {
        using var app = TestApp.Start().PickDay(9);

        app.OpenSettings().Tap("Language").Tap("Deutsche").TapOutside().PressBack().OpenDayPicker();

        Assert.Equal(("9 Okt", "Oktober 2026"), (DayLabel(app).Label.Text, Title(app)));
    }

    private static TestApp Start(string today, bool fromSunday = false) => TestApp.Start(new Installation(Empty())
    {
        Today = today,
        Prepare = machine => machine.Settings.Set(nameof(AppCurrentSettings.DaysFromSunday), fromSunday ? 1 : 0),
    });

    private static Node DayLabel(TestApp app) => app.Find("Day By Calendar");

    private static string Title(TestApp app) => app.PickerMonth["Month"].Label.Text;

    /// <summary>
    /// Y grows upwards among nodes, hence the minus sign for rows from top to bottom.
    /// </summary>
    private static Node[] Cells(TestApp app, string name = "Day") =>
        [.. app.PickerMonth.Children.Where(node => node.Name == name).OrderBy(node => (-node.Y, node.X))];

    // The day on the disc, which alone must be written in white.
    private static IEnumerable<string> Marked(TestApp app)
    {
        var disc = app.PickerMonth["Selective"];
        // With the disc hidden this is empty, and the next check then allows no white cell at all.
        var onDisc = Cells(app).Where(cell => disc.Shown && cell.Position == disc.Position).ToArray();
        Assert.Equal(onDisc, Cells(app).Where(cell => cell.Label.Color == AppTheming.GetColor(ColorTheme.ImagesColor)));
        return onDisc.Select(cell => cell.Label.Text);
    }
}
