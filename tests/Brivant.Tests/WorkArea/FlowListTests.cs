/*
 * Presses, drags and lifts rows of the flow list for exact numbers of frames, then reads the
 * listed order, the vibrations and the open page. How long a press lasts and whether it moves
 * decides between opening, scrolling and lifting. A lifted row trades places while it is dragged,
 * and the new order has to outlive a restart. Hastily leaves out the wait for movements to end,
 * which lets a test act while the rows still settle.
 */
using Brivant.Kit;
using Brivant.Navigation;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Work;

public sealed class FlowListTests
{
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(23, true, false)]
    [InlineData(24, false, false)]
    [InlineData(33, false, false)]
    [InlineData(34, false, true)]
    public void A_short_press_opens_the_flow_and_a_long_one_lifts_it(int frames, bool opens, bool lifts)
    {
        using var app = StartWithThree();

        // The press counts as the first frame, hence the minus one. Up to 23 frames open the flow,
        // 24 to 33 do nothing, and the 34th lifts the row with one vibration.
        app.Press(TestApp.PointOf(app.FlowRow("B"))).Frames(frames - 1).Release();

        Assert.Equal(opens, app.FindAll("Page Title/Text") is [{ Label.Text: "B" }]);
        Assert.Equal(lifts ? [30] : [], app.Machine.Vibrations);
    }

    [Fact]
    public void A_drag_that_starts_on_a_row_scrolls_and_neither_opens_nor_lifts_it()
    {
        using var app = StartWithThree();
        var row = app.FlowRow("B");
        var start = TestApp.PointOf(row);

        // Holding a resting row for sixty frames would lift it, so this shows that a drag rules
        // the lift out even when the finger then stays put.
        app.Press(start).Move(new(0, -60), frames: 5).Frames(60).Release();

        Assert.Equal(start.Y - 60, TestApp.PointOf(row).Y, tolerance: 1f);
        Assert.Equal(MenuButtonState.Normal, Areas.Of<Navigator>().State);
        Assert.Empty(app.Machine.Vibrations);
    }

    /// <summary>
    /// The row changes places somewhere between 160 and 166 units: the first leaves A where it is,
    /// the second takes it past B. 700 units reach beyond the list, where the row stops at the last
    /// place.
    /// </summary>
    [Theory]
    [InlineData("A", 160, "ABC")]
    [InlineData("A", 166, "BAC")]
    [InlineData("A", 700, "BCA")]
    [InlineData("C", -700, "CAB")]
    public void A_lifted_row_changes_places_after_a_whole_row_and_all_come_to_rest(string name, float distance, string order)
    {
        using var app = StartWithThree();
        var slots = app.FlowRows.Select(TestApp.PointOf).ToList();

        app.LiftFlow(app.FlowRow(name)).Move(new(0, distance), frames: 20).Settle();
        Assert.Empty(app.FindAll("Main Split Line"));
        app.Release();

        Assert.Equal(order, string.Concat(app.ListedFlows));
        // The points are compared without tolerance, so no remainder of the drag may be left in
        // any row's position.
        Assert.Equal(slots, app.FlowRows.Select(TestApp.PointOf));
        Assert.Equal(3, app.FindAll("Main Split Line").Count);
        Assert.Empty(app.FindAll("Flow Tapped").Concat(app.FindAll("Flow Track/Move")));
        // The list must scroll again, which a lift that was not fully ended would prevent.
        Assert.NotEqual(slots, app.Scroll(100).FlowRows.Select(TestApp.PointOf));
        Assert.Equal(order, string.Concat(app.Restart().ListedFlows));
    }

    [Fact]
    public void While_the_rows_settle_the_moved_one_can_be_caught_again_and_another_has_to_wait()
    {
        using var app = StartWithThree();

        app.Hastily(quickly => quickly.MoveFlow("A", 1));
        // A was let go below B and is still settling. Caught again after far fewer than 34 frames,
        // it goes on past C, so BAC becomes BCA.
        app.Press(TestApp.PointOf(app.FlowRow("A"))).Move(new(0, 200), frames: 10).Frames(5);
        app.Hastily(quickly => quickly.Release());
        app.Press(TestApp.PointOf(app.FlowRow("B"))).Frames(40);
        // Forty frames would have lifted B from a resting list. The one vibration is that of A's
        // first lift.
        Assert.Equal([30], app.Machine.Vibrations);

        // B's press is still held and lifts it once the rows are at rest; moved past C it turns
        // BCA into CBA.
        app.Frames(40).Move(new(0, 200), frames: 10).Frames(5).Release();
        Assert.Equal(["C", "B", "A"], app.ListedFlows);
    }

    [Fact]
    public void A_flow_keeps_its_place_while_an_earlier_day_hides_it()
    {
        using var app = TestApp.Start(Flow("A"), Flow("B"), Flow("New", started: "2026-10-13")).MoveFlow("New", -2);

        Assert.Equal(["New", "A", "B"], app.PickDay(12).PickDay(13).ListedFlows);
        // A and B trade places on day 12 while New is hidden, and New must still come first when
        // day 13 shows it again.
        Assert.Equal(["New", "B", "A"], app.PickDay(12).MoveFlow("A", 1).PickDay(13).ListedFlows);
    }

    [Fact]
    public void Flows_of_equal_order_can_be_reordered_and_completed_ones_are_listed_but_not_archived_ones()
    {
        var data = Project([Flow("A"), Flow("B").FinishedOn("2026-02-01"), Flow("C")], Flow("Old").FinishedOn("2026-02-01"));
        // With equal numbers a mere swap of two orders would change nothing, so the move has to
        // hand out new ones.
        Array.ForEach(data.FlowGroups[0].Flows, flow => flow.Order = 5);
        using var app = TestApp.Start(data);

        Assert.Equal(["A", "B", "C"], app.ListedFlows);
        Assert.Equal(["A", "C", "B"], app.MoveFlow("C", -1).Restart().ListedFlows);
    }

    [Fact]
    public void An_edit_reaches_the_flows_row()
    {
        using var app = StartWithThree().OpenFlow("B").TapMenuButton();

        app.Fill("CreateFlow Name Input", "Renamed").PressBack().PressBack();

        Assert.Equal(["A", "Renamed", "C"], app.ListedFlows);
    }

    private static TestApp StartWithThree() => TestApp.Start(Flow("A"), Flow("B"), Flow("C"));
}
