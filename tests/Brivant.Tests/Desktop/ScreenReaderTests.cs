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
        using var screenReader = new ScreenReaderClient(desktop);
        var program = PastTheWelcome(desktop, screenReader, language, accept, skip);

        VirtualDesktop.WaitUntil(() => screenReader.List().Contains($"list item '{task}'"), "the work area lists the task");
        // The library reads every object at once through the cache when it meets the program.
        Assert.DoesNotContain("GetItems", screenReader.Complaints);
        screenReader.Press("push button", task);
        Assert.Equal("0", screenReader.Find("spin button").Value);

        screenReader.SetValue("spin button", 7);
        screenReader.WaitForValue("spin button", "7");
        program.Press("Up");
        screenReader.WaitForValue("spin button", "8");
        Assert.Equal((task, "8"), (screenReader.Find("spin button").Name, screenReader.Find("spin button").Description));

        program.Press("Escape");
        VirtualDesktop.WaitUntil(() => screenReader.Find("push button", task).Description == "8", "the track button tells the value");
        program.Signal("TERM");
        Assert.Equal((0, ""), program.Exit());
        var saved = AppDataSerialization.LoadDataFromFile(AppDataSerialization.FilePathIn(new(desktop.DataFolder, "")));
        Assert.Equal([8], Assert.Single(saved!.FlowGroups[0].Flows, flow => flow.Name == task).GoalData.Values);
    }

    [ScreenReaderTheory]
    [InlineData("C.UTF-8", "Accept", "Skip", "My year", "Name")]
    public void A_blind_user_renames_the_project_through_its_field(string language, string accept, string skip, string title, string hint)
    {
        using var desktop = new VirtualDesktop();
        using var screenReader = new ScreenReaderClient(desktop);
        var program = PastTheWelcome(desktop, screenReader, language, accept, skip);
        screenReader.Press("push button", title);
        Assert.Equal($"{title}@{title.Length}", screenReader.Find("entry", hint).Value);

        // Until the pop-up has opened, its field takes no typing, from the keys or from a screen reader, and says so.
        VirtualDesktop.WaitUntil(() => screenReader.List().Contains($"entry '{hint}' '' focused editable"), "the field takes typing");
        screenReader.Type(hint, "Garden year ✿");
        VirtualDesktop.WaitUntil(() => screenReader.Find("entry", hint).Value == "Garden year ✿@13", $"the field holds the name, not {screenReader.Find("entry", hint).Value}");
        program.Press("Return", "Escape");
        screenReader.Find("push button", "Garden year ✿");
        program.Signal("TERM");
        Assert.Equal((0, ""), program.Exit());
        var saved = AppDataSerialization.LoadDataFromFile(AppDataSerialization.FilePathIn(new(desktop.DataFolder, "")));
        Assert.Equal("Garden year ✿", saved!.FlowGroups[0].Name);
    }

    [ScreenReaderTheory]
    [InlineData("Accept", "Skip", "Menu", "Settings", "Language", "English", "Deutsche", "Sprache")]
    public void A_blind_user_chooses_a_language_from_the_list_of_languages(
        string accept, string skip, string menu, string settings, string language, string english, string german, string inGerman)
    {
        using var desktop = new VirtualDesktop();
        using var screenReader = new ScreenReaderClient(desktop);
        var program = desktop.Launch();
        foreach (string button in (string[])[accept, skip, menu])
            screenReader.Press("push button", button);
        // The menu takes no press, from the keys or a screen reader, until it has slid out.
        screenReader.Find("menu item", settings);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        screenReader.Press("menu item", settings);
        screenReader.Press("push button", language);

        Assert.Equal(english, screenReader.Find("list").Value);
        VirtualDesktop.WaitUntil(() => screenReader.List().Contains($"radio menu item '{english}' '' focused"), "the list has opened");
        screenReader.Choose("list", german);
        VirtualDesktop.WaitUntil(() => screenReader.Find("list").Value == german, "the list has chosen the language");

        // Closing the list applies its choice.
        program.Press("Escape");
        screenReader.Find("push button", inGerman);
        program.Signal("TERM");
        Assert.Equal((0, ""), program.Exit());
    }

    [ScreenReaderTheory(orca: true)]
    [InlineData("C.UTF-8", "Accept", "Skip", "Read 100 pages", "total")]
    [InlineData("de_DE.UTF-8", "Akzeptieren", "Überspringen", "100 Seiten lesen", "gesamt")]
    public void Orca_says_what_has_the_focus_and_each_line_that_the_wheel_turns_to(
        string language, string accept, string skip, string task, string total)
    {
        using var desktop = new VirtualDesktop();
        using var screenReader = new ScreenReaderClient(desktop);
        screenReader.StartOrca();
        desktop.Variables["LANG"] = language;
        var program = desktop.Launch();
        screenReader.Find("push button", accept);
        program.Restore();

        TabUntil($"{accept} push button");
        program.Press("Return");
        TabUntil($"{skip} push button");
        program.Press("Return");
        TabUntil($"{task} push button");
        // The task's row is an item of a list, which Orca counts as the focus enters it, and holds the track button.
        Assert.Contains($"List with 1 item.\n{task}.\n{total} 0.\n{task} push button.", screenReader.Spoken);

        program.Press("Return");
        // The wheel is named by the task that it tracks, and says its line as its value.
        TabUntil($"{task} 0 spin button");
        screenReader.Forget();
        program.Press("Up");
        screenReader.WaitToHear("1");
        program.Press("Up");
        screenReader.WaitToHear("2");
        program.Press("Escape");
        screenReader.WaitToHear($"{task} push button.\n2.");

        // Each Tab is said in full before the next, so that no Tab passes the control that is wanted.
        void TabUntil(string words)
        {
            for (int tabs = 0; !screenReader.Said(words); tabs++)
            {
                Assert.True(tabs < 20, $"Orca never said \"{words}\", only:\n{screenReader.Spoken}");
                screenReader.Forget();
                program.Press("Tab");
                screenReader.WaitUntilQuiet();
            }

            screenReader.Forget();
        }
    }

    [ScreenReaderTheory]
    [InlineData("Accept")]
    public void While_assistive_technology_is_off_its_watch_costs_one_sleeping_thread(string accept)
    {
        using var desktop = new VirtualDesktop();
        var alone = desktop.Launch();
        int withoutBus = ThreadsSoonAfterTheStart(alone);
        End(alone);

        using var screenReader = new ScreenReaderClient(desktop, on: false);
        var watching = desktop.Launch();
        int withBus = ThreadsSoonAfterTheStart(watching);
        Assert.True(withBus <= withoutBus + 1, $"{withBus} threads watch the bus, {withoutBus} run without one.");

        // The watch still hears the status turn on.
        Assert.True(screenReader.TrySwitch(on: true));
        screenReader.Find("push button", accept);
        End(watching);

        // When the runtime's pools would still hold what a connection had started.
        static int ThreadsSoonAfterTheStart(RunningProgram program)
        {
            program.Settle();
            return program.Threads;
        }

        static void End(RunningProgram program)
        {
            program.Signal("TERM");
            Assert.Equal((0, ""), program.Exit());
        }
    }

    // A first start in a language, past the consent and the tutorial by the screen reader's presses.
    private static RunningProgram PastTheWelcome(
        VirtualDesktop desktop, ScreenReaderClient screenReader, string language, string accept, string skip)
    {
        desktop.Variables["LANG"] = language;
        var program = desktop.Launch();
        screenReader.Press("push button", accept);
        screenReader.Press("push button", skip);
        return program;
    }
}

public sealed class ScreenReaderTheoryAttribute : TheoryAttribute
{
    public ScreenReaderTheoryAttribute(bool orca = false)
    {
        if (!(ScreenReaderClient.Installed && new WindowFactAttribute().Skip is null && (!orca || ScreenReaderClient.OrcaInstalled))
            && !MachineFactAttribute.InCI)
        {
            Skip = "Needs Xvfb, openbox, xdotool, dbus-daemon, gdbus, at-spi2-core and Debian's python3 with pyatspi"
                + (orca ? ", Orca and speech-dispatcher." : ".");
        }
    }
}
