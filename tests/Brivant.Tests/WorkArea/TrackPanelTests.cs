/*
 * Covers the panel in which a day's value is turned on a wheel: the ways to close it, what closing
 * stores, and how it follows a change of day or flow. A test opens it with the track button, turns
 * the wheel, leaves it and then compares the row on screen with the saved project. Nothing is
 * written to the flow's day until the panel closes or the app saves, so a change of day drops what
 * was turned. Saved makes the app save first, and PanelTexts reads the panel even while it is
 * down.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Work;
using static Brivant.Assets.AppFontCustomization;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Work;

public sealed class TrackPanelTests
{
    private const string Today = TestMachine.DefaultToday;
    private const string Yesterday = "2026-10-12";
    /// <summary>
    /// Drags are given as parts of this distance. 0.41 of it, about 357 units, closes the panel,
    /// and 0.39, about 339 units, lets it spring back.
    /// </summary>
    private const float Travel = 870;

    /// <summary>
    /// The screen point where drags and flings take hold of the panel.
    /// </summary>
    private static readonly Vector2 Handle = new(400, 765);

    private static readonly Dictionary<string, Action<TestApp>> WaysOut = new()
    {
        ["tap outside"] = app => app.TapOutside(),
        ["back key"] = app => app.PressBack(),
        ["drag"] = app => app.Drag(Handle, new(0, 0.41f * Travel)),
        ["swipe"] = app => app.Fling(Handle, new(0, 60)),
        ["menu"] = app => app.TapMenuButton(),
        ["quit"] = app => app.Restart(),
    };

    /// <summary>
    /// Tests receive the name and look the action up, so each way out runs as a case of its own
    /// that can be told by its name.
    /// </summary>
    public static TheoryData<string> WayNames => [.. WaysOut.Keys];

    [Theory]
    [MemberData(nameof(WayNames))]
    public void Every_way_out_stores_the_value(string way)
    {
        using var app = TestApp.Start(Flow("Read").Tracked(Today, 5)).TapTrackButton("Read").TurnWheel(2);

        WaysOut[way](app);

        Assert.Empty(app.FindAll("TrackArea"));
        Assert.Equal("7", app.DayValueOf("Read"));
        Assert.Equal([(Today, 7)], Saved(app, "Read"));
    }

    // The panel keeps its texts while it is down; a reload after midnight must not leave "Today" on what is now yesterday.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_panels_day_and_result_follow_a_reload(bool fromBackup)
    {
        using var app = TestApp.Start(Flow("Read").Tracked(Yesterday, 3).Tracked(Today, 5)).TapTrackButton("Read").PressBack();
        Assert.Equal(("Today", $"{Sum} 8"), PanelTexts(app));

        app.Machine.Now = app.Machine.Now.AddDays(1);
        app.OpenSettings();
        if (fromBackup)
            app.CreateBackup("Mine").ConfirmDialog().LoadBackup("Mine");
        else
            app.Tap("Clear data").ConfirmDialog();

        // The day that was today keeps its date, so after midnight its name has to change while
        // the total of 3 and 5 stays.
        Assert.Equal(("Yesterday", $"{Sum} 8"), PanelTexts(app));
    }

    [Fact]
    public void A_short_drag_brings_the_panel_back_up_and_stores_nothing()
    {
        using var app = TestApp.Start(Flow("Read")).TapTrackButton("Read").TurnWheel(2);
        // The wheel's place on the screen tells whether the panel is fully up, so it is compared
        // after the drag and again after the save.
        var open = app.WheelPoint();

        app.Drag(Handle, new(0, 0.39f * Travel));

        // A save point saves the open panel as closing would store it, and the panel stays open.
        Assert.Equal(open, app.WheelPoint());
        Assert.Equal([("2026-10-13", 2)], Saved(app, "Read"));
        Assert.Equal(open, app.WheelPoint());
    }

    [Fact]
    public void Closing_the_panel_at_zero_removes_the_days_entry()
    {
        // Five lines back from 5 is zero, which is kept as no entry at all and not as an entry of
        // 0.
        using var app = TestApp.Start(Flow("Read").Tracked(Today, 5)).TapTrackButton("Read").TurnWheel(-5).PressBack();
        Assert.Empty(Saved(app, "Read"));
    }

    [Theory]
    [InlineData(FlowType.Count, 0, 1, "1", "2")]
    [InlineData(FlowType.Count, 5, 2, "6", "8")]
    [InlineData(FlowType.Symbol, 0, 1, $"1 {Up}", $"2 {Up}")]
    [InlineData(FlowType.Symbol, 1, -1, $"2 {Up}", $"1 {Up}")]
    public void The_result_line_shows_the_total_that_storing_would_give(
        FlowType type, int line, int turn, string before, string after)
    {
        using var app = TestApp.Start(Flow("Read", type).Tracked(Yesterday, 1).Tracked(Today, line)).TapTrackButton("Read");
        // The total takes the wheel's line in place of the day's stored one. With 1 yesterday and
        // 5 today it is 6, and two lines up make it 1 + 7 = 8, not 6 + 7.
        Assert.Equal($"{Sum} {before}", Result(app));
        Assert.Equal($"{Sum} {after}", Result(app.TurnWheel(turn)));
    }

    [Fact]
    public void Another_day_brings_its_own_value_and_leaves_the_first_day_as_it_was()
    {
        using var app = TestApp.Start(Flow("Read").Tracked(Yesterday, 3).Tracked(Today, 5)).TapTrackButton("Read").TurnWheel(4);

        app.PickDay(12);
        // The wheel stood at 9 for today. Changing the day drops that, so the total is again the
        // stored 3 + 5.
        Assert.Equal(("3", $"{Sum} 8", "Yesterday"), (app.WheelCenter(), Result(app), app.Find("Day In Track").Label.Text));

        app.TurnWheel(1).TapOutside();
        Assert.Equal("4", app.DayValueOf("Read"));
        Assert.Equal([(Yesterday, 4), (Today, 5)], Saved(app, "Read"));
    }

    [Fact]
    public void A_day_before_the_start_can_be_tracked_and_is_then_listed()
    {
        using var app = TestApp.Start(Flow("Read", started: Today)).TapTrackButton("Read");

        // Storing on the 12th moves the flow's start from the 13th to that day, without which the
        // list of the 12th would leave the flow out.
        app.PickDay(12).TurnWheel(2).TapOutside();

        Assert.Equal("2", app.DayValueOf("Read"));
        Assert.Equal(DayNumber(Yesterday), app.SwitchAway().SavedFlow("Read").DateStarted);
    }

    [Fact]
    public void Closing_the_panel_behind_a_closing_day_picker_moves_no_value_to_the_other_day()
    {
        using var app = TestApp.Start(Flow("Read").Tracked(Yesterday, 3)).TapTrackButton("Read").TurnWheel(9);

        // The first back closes the picker and the second the panel, before the new day has
        // settled in. The 9 belongs to today and must neither land on the 12th nor be stored for
        // today.
        app.OpenDayPicker().Tap(app.PickerDay(12)).Hastily(quickly => quickly.PressBack().PressBack()).Settle();

        Assert.Equal("3", app.DayValueOf("Read"));
        Assert.Equal([(Yesterday, 3)], Saved(app, "Read"));
    }

    [Fact]
    public void Tracking_another_flow_while_the_panel_closes_keeps_both_values()
    {
        using var app = TestApp.Start(Flow("Read"), Flow("Run")).TapTrackButton("Read").TurnWheel(4);

        // As the track button does when it fires, which a tap can make it do only within a frame or two of the slide's end.
        app.Hastily(quickly => quickly.TapOutside());
        var run = AppData.GetCurrentGroup().Flows[1];
        // The panel is still sliding out with Read's 4 when Run's session begins. Read's value has
        // to be stored under Read, and the wheel has to start from Run's own zero, so that two
        // lines give 2.
        Areas.Of<TrackArea>().StartNewSession(new(run, Day(Today), () => { }));
        app.Settle().TurnWheel(2).PressBack();

        Assert.Equal([(Today, 4)], Saved(app, "Read"));
        Assert.Equal([(Today, 2)], Saved(app, "Run"));
    }

    [Fact]
    public void A_panel_that_the_back_key_closed_cannot_be_pulled_up_again()
    {
        using var app = TestApp.Start(Flow("Read")).TapTrackButton("Read");

        app.Hastily(quickly => quickly.PressBack());
        // The drag catches the handle while the panel slides down. It must not undo a closing that
        // has begun.
        app.Drag(TestApp.PointOf(app.Find("Handle Line")), new(0, -500));

        Assert.Empty(app.FindAll("TrackArea"));
    }

    private static string Result(TestApp app) => app.Find("Track Result").Label.ShownText;

    /// <summary>
    /// Gives what the app has saved, not what it holds in memory. SwitchAway triggers that save, so
    /// a call here is itself a save point for an open panel. Days come as year-month-day texts,
    /// which sort by date.
    /// </summary>
    private static IEnumerable<(string, int)> Saved(TestApp app, string name) =>
        app.SwitchAway().SavedFlow(name).GoalData
            .Select(entry => ($"{FlowExtensions.IntToVellDay(entry.Key)}", entry.Value)).Order();

    private static (string Day, string Result) PanelTexts(TestApp app)
    {
        // Find does not reach a panel that is down, so the whole tree of every scene is searched.
        // Single fails unless there is exactly one.
        var panel = app.Stage.Scenes.SelectMany(scene => scene.Root.DescendantsAndSelf()).Single(node => node.Name == "TrackArea");
        return (panel["Day In Track"].Label.Text, panel["Track Result"].Label.ShownText);
    }
}
