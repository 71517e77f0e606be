namespace Brivant.Tour;

public sealed partial class TestApp
{
    /// <summary>The rows of the work area from top to bottom, also those that are scrolled out of the screen.</summary>
    public IReadOnlyList<Node> FlowRows => [.. FindAll("WorkArea Flow").OrderByDescending(row => row.Y)];

    public IReadOnlyList<string> ListedFlows => [.. FlowRows.Select(NameInRow)];

    public Node FlowRow(string name) =>
        FlowRows.FirstOrDefault(row => NameInRow(row) == name) ?? throw Missing($"a row \"{name}\"");

    /// <summary>What stands beside a flow's track button.</summary>
    public string DayValueOf(string name) =>
        FlowRow(name)["Tracked today"] is { Opacity: > 0 } value ? value.Label.ShownText : "";

    public TestApp OpenFlow(string name) => Tap(FlowRow(name)["Flow Image"]);

    public TestApp OpenFlow(int index) => Tap(FlowRows[index]["Flow Image"]);

    public TestApp TapTrackButton(string name) => Tap(FlowRow(name)["Flow Track"]);

    public TestApp TapTrackButton(int index) => Tap(FlowRows[index]["Flow Track"]);

    public TestApp OpenStatistics() => TapNode("Year stats/Background");

    /// <summary>Presses a row until it is lifted, and keeps the button down.</summary>
    public TestApp LiftFlow(Node row) => Reveal(row).Press(PointOf(row)).Frames(40);

    /// <summary>Drags a flow by so many places, downward for a positive number.</summary>
    public TestApp MoveFlow(string name, int places) => LiftFlow(FlowRow(name))
        .Move(new(0, (places + 0.2f * Math.Sign(places)) * FlowRow(name).Height), frames: 20).Frames(10).Release();

    private static string NameInRow(Node row) => row["Flow Name"].Label.ShownText;
}
