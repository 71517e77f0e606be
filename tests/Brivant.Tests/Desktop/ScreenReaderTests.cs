using Brivant.Data;

namespace Brivant.Tests.Desktop;

/// <summary>A blind user on Linux, with the real program in a desktop whose assistive technology is on.</summary>
public sealed class ScreenReaderTests
{
    [ScreenReaderTheory]
    [InlineData("C.UTF-8", "Accept", "Skip", "Read 100 pages")]
    [InlineData("de_DE.UTF-8", "Akzeptieren", "Überspringen", "100 Seiten lesen")]
    public void A_blind_user_finds_a_task_tracks_its_day_by_name_and_keys_and_the_value_is_saved(
        string language, string accept, string skip, string task)
    {
        using var desktop = new VirtualDesktop();
        var screenReader = new ScreenReaderClient(desktop);
        desktop.Variables["LANG"] = language;
        var program = desktop.Launch();

        screenReader.Press("push button", accept);
        screenReader.Press("push button", skip);
        VirtualDesktop.WaitUntil(() => screenReader.List().Contains($"list item '{task}'"), "the work area lists the task");
        screenReader.Press("push button", task);
        Assert.Equal("0", screenReader.Find("spin button").Value);

        screenReader.SetValue("spin button", 7);
        screenReader.WaitForValue("spin button", "7");
        program.Press("Up");
        screenReader.WaitForValue("spin button", "8");
        Assert.Equal("8", screenReader.Find("spin button").Name);

        program.Press("Escape");
        VirtualDesktop.WaitUntil(() => screenReader.Find("push button", task).Description == "8", "the track button tells the value");
        program.Signal("TERM");
        Assert.Equal((0, ""), program.Exit());
        var saved = AppDataSerialization.LoadDataFromFile(AppDataSerialization.FilePathIn(new(desktop.DataFolder, "")));
        Assert.Equal([8], Assert.Single(saved!.FlowGroups[0].Flows, flow => flow.Name == task).GoalData.Values);
    }
}

public sealed class ScreenReaderTheoryAttribute : TheoryAttribute
{
    public ScreenReaderTheoryAttribute()
    {
        if (!(ScreenReaderClient.Installed && new WindowFactAttribute().Skip is null) && !MachineFactAttribute.InCI)
            Skip = "Needs Xvfb, openbox, xdotool, dbus-daemon, gdbus, at-spi2-core and Debian's python3 with pyatspi.";
    }
}
