/*
 * Checks how a flow stores its days, moves between progress and archive, and turns wheel lines
 * into counts, goals and texts. A wheel line is a position on a picker, and FlowInfoAll.Of gives
 * the rules that turn it into a number for each flow type. Only the archive test starts a run,
 * since it works on the current group; the others use loose flows or plain numbers. The base class
 * sets the invariant culture before each test, which the expected texts rely on.
 */
using System.Globalization;
using Brivant.Data;
using static Brivant.Assets.AppFontCustomization;

namespace Brivant.Tests.Data;

public sealed class FlowTests : DataTest
{
    [Fact]
    public void Tracking_stores_lines_on_the_wheel_and_only_ever_moves_the_start_back()
    {
        var flow = new Flow { Type = FlowType.Count, DateStarted = 20260310 };
        flow.SetDayTrack(Day(20260301), 0);
        flow.SetDayTrack(Day(20260308), 3);
        flow.SetDayTrack(Day(20260311), 101);
        flow.SetDayTrack(Day(20260312), 1182);
        Assert.Equal((20260308, 3 + 105 + 10_000), (flow.DateStarted, flow.GetIntProgress()));

        // Removing the earliest entry leaves the start where it was.
        flow.RemoveDayTrack(Day(20260308));
        Assert.Equal((20260308, 2), (flow.DateStarted, flow.GoalData.Count));

        var symbol = new Flow { Type = FlowType.Symbol };
        // For a symbol 0 is a value of its own, so an untracked day reads -1, though it adds 0 to
        // the progress.
        Assert.Equal((-1, 0), (symbol.GetTrackedDay(Day(Today)), symbol.GetIntProgress(Day(Today))));
    }

    [Fact]
    public void A_flow_goes_to_the_archive_and_back_and_keeps_its_first_finish_date()
    {
        Start();
        var (sample, flow) = (Group.Flows[0], FlowCreator.CreateFlow());
        FlowCreator.AddFlowToCurrentGroup(flow);
        FlowCreator.ArchiveFlowInCurrentGroup(flow);
        Assert.Equal((sample, flow), (Assert.Single(Group.Flows), Assert.Single(Group.ArchivedFlows)));
        Assert.Equal((3, true, Today), (flow.Id, flow.Finished, flow.DateFinished));

        FlowCreator.BackToProgressFromArchive(flow);
        Assert.Equal([sample, flow], Group.Flows);
        Assert.Equal((false, 2, 0), (flow.Finished, flow.Order, Group.ArchivedFlows.Length));

        // The clock moves on so that a second archiving that set the date anew would show 18
        // October.
        Machine.Now = Machine.Now.AddDays(5);
        FlowCreator.ArchiveFlowInCurrentGroup(flow);
        Assert.Equal(Today, flow.DateFinished);
    }

    [Fact]
    public void A_count_takes_larger_steps_as_it_grows() => Assert.Equal(
        [0, 100, 105, 1000, 1010, 10_000],
        new[] { 0, 100, 101, 280, 281, 1180 }.Select(FlowInfoAll.Of(FlowType.Count).CountByLine));

    [Theory]
    [InlineData(FlowType.Count, new[] { 0, 9, 10, 108, 109 }, new[] { 10, 100, 200, 10_000, 10_500 }, 500_000)]
    [InlineData(FlowType.Done, new[] { 0, 19, 20, 109, 110 }, new[] { 5, 100, 110, 1000, 1020 }, 10_000)]
    [InlineData(FlowType.TimeS, new[] { 0, 1 }, new[] { 300, 600 }, 50_000)]
    [InlineData(FlowType.TimeM, new[] { 0, 1 }, new[] { 300, 600 }, 50_000)]
    [InlineData(FlowType.TimeH, new[] { 0, 1 }, new[] { 120, 240 }, 5000)]
    public void Goal_lines_become_goals(FlowType type, int[] lines, int[] goals, int highestShown)
    {
        var info = FlowInfoAll.Of(type);
        Assert.Equal(goals, lines.Select(info.CountGoalByLine));
        Assert.Equal(highestShown, info.ConvertToViewGoalInt(info.HighestGoalLine));
    }

    [Theory]
    [InlineData(FlowType.Count, 999, "999", "999+", "50")]
    [InlineData(FlowType.Count, 1000, "1.0k", "1.0k+", "50")]
    [InlineData(FlowType.Count, 2_500_000, "2.5m", "2.5m+", "50")]
    [InlineData(FlowType.Done, 1500, "1.5k " + Done, "+", "25 " + Done)]
    [InlineData(FlowType.Symbol, 1500, "1500 " + Up, "1500", "25 " + Up)]
    [InlineData(FlowType.Symbol, -1, "1 " + Down, "1", "25 " + Up)]
    [InlineData(FlowType.Symbol, 0, "0 " + Up, "0", "25 " + Up)]
    [InlineData(FlowType.Stars, 4, "4" + Star, "4 (stars)", "25" + Star)]
    [InlineData(FlowType.TimeS, 65, "1m <size=36>05s</size>", "1m 05s", "25 minutes.")]
    [InlineData(FlowType.TimeM, 59, "59m", "59m", "25 hours.")]
    [InlineData(FlowType.TimeM, 60, "1h <size=36>00m</size>", "1h 00m", "25 hours.")]
    [InlineData(FlowType.TimeH, 25, "1d <size=36>1h</size>", "1d 1h", "25 days.")]
    public void Values_and_goals_become_texts(FlowType type, int value, string shown, string exported, string fifthGoal)
    {
        Assert.Equal(shown, FlowInfoAll.GetWorkProgressFlow(type, value, fontSize: 46, boldSecondary: false));
        Assert.Equal(exported, FlowInfoAll.CsvTexts(type)(value));
        Assert.Equal(fifthGoal, FlowInfoAll.GetViewGoalByOriginFlow(type, FlowInfoAll.GetGoalByOriginFlowInt(type, 4)));
    }

    [Fact]
    public void A_time_can_have_a_bold_second_part_and_a_short_number_follows_the_users_format()
    {
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = "," } };
        Assert.Equal("1h <b><size=36>01m</size></b>", FlowInfoAll.GetWorkProgressFlow(FlowType.TimeM, 61, 45, true));
        // The bold flag changes nothing here, since a short number has no second part.
        Assert.Equal("1,5k", FlowInfoAll.GetWorkProgressFlow(FlowType.Count, 1500, 45, true));
    }
}
