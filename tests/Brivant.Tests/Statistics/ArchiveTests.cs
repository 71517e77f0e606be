/*
 * Drives the archive at the end of the statistics page: a carousel of finished flows with a pop-up
 * to restore or remove the one shown. OpenArchive starts the app with three archived flows and
 * scrolls down to them, and Shown sums up the carousel as name and counter, such as "Third 3/3".
 * What must last is checked in the saved project after a restart.
 */
using Brivant.Data;
using Brivant.Kit;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Statistics;

public sealed class ArchiveTests
{
    private const string PopUpTitle = "Archived task";

    [Fact]
    public void The_carousel_opens_on_the_newest_flow_and_turns_by_arrow_and_swipe_up_to_its_ends()
    {
        using var app = OpenArchive();
        // The 65 tracked minutes read 1h 05m, and 3 March to 30 June makes 28 + 30 + 31 + 30 = 119
        // days, the first day not counted.
        Assert.Equal(["Third", "1h 05m", "3 Mar 2026", "119 days", "30 Jun 2026"], CardTexts(app));
        Assert.Equal("Third 3/3", Shown(app.TapNode("Arrow Right")));

        // A drag to the right brings the flow before, like the left arrow.
        Assert.Equal("Second 2/3", Shown(app.Drag(PicturePoint(app), new(500, 0))));
        Assert.Contains("1 day", CardTexts(app));
        Assert.Equal("Third 3/3", Shown(app.TapNode("Arrow Right")));

        // Only two flows lie to the left of Third, so the third tap must change nothing.
        app.Hastily(quickly => quickly.TapNode("Arrow Left").TapNode("Arrow Left").TapNode("Arrow Left")).Settle();
        Assert.Equal("First 1/3", Shown(app));
        // First is finished on 20 January, before its start on 1 February, and shows 0 days
        // instead of a negative number.
        Assert.Contains("0 days", CardTexts(app));
        Assert.Equal("First 1/3", Shown(app.Fling(PicturePoint(app), new(300, 0))));

        Assert.Equal("Third 3/3", Shown(app.PressBack().OpenStatistics()));
    }

    [Fact]
    public void A_hold_opens_the_pop_up_but_not_a_drag_nor_a_press_on_the_moving_carousel_or_the_closing_page()
    {
        using var app = OpenArchive();
        Assert.False(app.Drag(PicturePoint(app), new(14, 0)).Shows(PopUpTitle));

        // Taken while the carousel rests, so that the tap two frames after the arrow hits it in
        // motion.
        var point = PicturePoint(app);
        app.Hastily(quickly => quickly.TapNode("Arrow Left").Frames(2).Tap(point));
        Assert.False(app.Settle().Shows(PopUpTitle));

        // A press of 48 frames is still too short and one of 56 is long enough, so the limit lies
        // between them.
        Assert.False(app.Press(point).Frames(48).Shows(PopUpTitle));
        Assert.True(app.Frames(8).Shows(PopUpTitle));
        Assert.False(app.Release().PressBack().Shows(PopUpTitle));

        // Back comes after 45 frames, shortly before the hold would count, and the closing page
        // must not open the pop-up any more.
        app.Press(point).Frames(45).PressBack().Release();
        Assert.False(app.Shows(PopUpTitle));
    }

    [Fact]
    public void A_restored_flow_is_current_again_and_the_carousel_keeps_its_place()
    {
        using var app = OpenArchive(currentFlows: 6).TapNode("Arrow Left");

        app.TapArchivedFlow().Tap("Restore");

        // Second has left the middle, so the same place now holds Third, the second of two.
        Assert.Equal("Third 2/2", Shown(app));
        Assert.True(app.PressBack().Reveal(app.FindText("Second")).Shows("Second"));
        // Index 6 is the seventh place: the restored flow joins behind the six current ones.
        Assert.Equal("Second", app.Restart().SavedProject.Flows[6].Name);
        Assert.False(app.SavedFlow("Second").Finished);
    }

    [Fact]
    public void With_seven_current_flows_restoring_only_shows_the_tip()
    {
        // Seven current flows are the limit, so Restore must leave all three flows in the archive.
        using var app = OpenArchive(currentFlows: 7).TapArchivedFlow().Tap("Restore");

        Assert.True(app.Shows("Seven tasks at most"));
        Assert.Equal("Third 3/3", Shown(app.PressBack()));
        Assert.Equal(3, app.Restart().SavedProject.ArchivedFlows.Length);
    }

    [Fact]
    public void Removing_needs_a_yes_and_ends_in_the_empty_archive()
    {
        using var app = OpenArchive();
        Assert.Equal("Third 3/3", Shown(app.TapArchivedFlow().Tap("Remove").PressBack()));

        Assert.Equal("Second 2/2", Shown(RemoveShownFlow(app)));
        // The arrow leads to First; once that is removed, Second is the only flow left.
        Assert.Equal("Second 1/1", Shown(RemoveShownFlow(app.TapNode("Arrow Left"))));
        Assert.False(app.Shows("Nothing yet"));

        // The arrows are tapped on the empty archive too, where the counter must stay at 0/0.
        RemoveShownFlow(app).TapNode("Arrow Left").TapNode("Arrow Right");
        Assert.True(app.Shows("Nothing yet") && app.Shows("0/0") && !app.Shows("Second"));
        Assert.Empty(app.Restart().SavedProject.ArchivedFlows);
    }

    [Fact]
    public void Once_a_ring_runs_the_pop_up_neither_closes_nor_takes_the_other_button()
    {
        using var app = OpenArchive().TapArchivedFlow();

        // Remove is tapped first, so the taps that follow in haste must neither start Restore nor
        // close the pop-up.
        app.Hastily(quickly => quickly.Tap("Remove").Tap("Restore").PressBack().TapOutside());
        Assert.Empty(app.FindAll("Activate/Load Round"));
        app.Settle().TapNode("Accept/Handle");

        // Third was removed, and the single current flow shows that nothing was restored.
        Assert.Equal(["First", "Second"], app.Restart().SavedProject.ArchivedFlows.Select(flow => flow.Name));
        Assert.Single(app.SavedProject.Flows);
    }

    [Fact]
    public void An_arrow_that_pales_under_the_focus_hands_it_to_the_control_before_it()
    {
        using var app = OpenArchive();
        Assert.Equal("Second 2/3", Shown(app.TabTo("Arrow Left/Handler").PressKey(Key.Enter).Settle()));
        // This step reaches the last flow, so the right arrow goes pale while it holds the focus.
        // The focus must move to a control on the page, not to the top bar, and Tab must then pass
        // over the pale arrow.
        Assert.Equal("Third 3/3", Shown(app.TabTo("Arrow Right/Handler").PressKey(Key.Enter).Settle()));

        var focused = app.Focused!;
        Assert.DoesNotContain("Arrow Right", focused.Path, StringComparison.Ordinal);
        Assert.False(focused.IsWithin(MainCanvas.TopBar));
        Assert.DoesNotContain("Arrow Right", app.PressKey(Key.Tab).Settle().Focused!.Path, StringComparison.Ordinal);
    }

    /// <summary>
    /// The dates of the three flows are chosen for the day counts that the first test expects: 0, 1
    /// and 119. The scroll is longer than needed on purpose only in the sense that it must reach
    /// the archive at the page's end.
    /// </summary>
    private static TestApp OpenArchive(int currentFlows = 1) => TestApp.Start(Project(
        [.. Enumerable.Range(1, currentFlows).Select(i => Flow($"Task {i}"))],
        Flow("First", started: "2026-02-01").FinishedOn("2026-01-20"),
        Flow("Second", started: "2026-02-01").FinishedOn("2026-02-02"),
        Flow("Third", FlowType.TimeM, "2026-03-03").Tracked("2026-03-04", 65).FinishedOn("2026-06-30")))
        .OpenStatistics().Scroll(3 * Screen.Height);

    private static TestApp RemoveShownFlow(TestApp app) => app.TapArchivedFlow().Tap("Remove").TapNode("Accept/Handle");

    /// <summary>
    /// Read anew at each call, since the picture moves with the carousel.
    /// </summary>
    private static Vector2 PicturePoint(TestApp app) => TestApp.PointOf(app.ArchivedFlow["Image"]);

    /// <summary>
    /// Takes only direct children that are labels, in their order on the card; Shown relies on the
    /// name being first.
    /// </summary>
    private static string[] CardTexts(TestApp app) =>
        [.. app.ArchivedFlow.Children.Select(node => node.Graphic).OfType<Label>().Select(label => label.ShownText)];

    private static string Shown(TestApp app) => $"{CardTexts(app)[0]} {app.Find("Counter").Label.Text}";
}
