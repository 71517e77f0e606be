/*
 * Drives the Windows build of the program under Wine from outside: key presses, clicks and wheel
 * turns go in, and what comes back is exit codes, output, the stored data file and a UI Automation
 * tree. Each test makes its own virtual desktop with StartWine, starts the program there through
 * Launch or a MirroredUser, and calls EndWine in a finally block. That order matters: a user
 * declared inside the try is disposed first, then Wine's server ends, and only then is the desktop
 * disposed. DataFolder finds the program's Windows folder inside the Wine home, so a test can read
 * or delete the files directly.
 */
using System.Globalization;
using Brivant.Data;

namespace Brivant.Tests.Desktop;

/// <summary>The program built for Windows, run by Wine in a home of its own.</summary>
public sealed class WineTests
{
    [WineFact]
    public void A_windows_user_tracks_a_day_finds_it_again_and_keeps_what_the_wheel_shows_at_a_logout()
    {
        using var desktop = StartWine();
        string data = AppDataSerialization.FilePathIn(new(DataFolder(desktop), SharedStorage: ""));
        try
        {
            using var user = new MirroredUser(desktop, rough: true);

            user.CreatesAFlow("Swim");
            user.Click("Flow Track").Wheel("Track Module", notches: 3).Sees("Track Module");
            user.Program.Press("alt+F4");
            // The exit code and the output are compared together, so a clean code with anything
            // printed still fails.
            Assert.Equal((0, ""), user.Program.Exit());
            // Read only after the program has ended, so the three notches must have reached the
            // disk on closing.
            Assert.Equal(3, DayValue());

            user.StartAgain().Sees("WorkArea Flow");
            Assert.Equal("3", user.Mirror.DayValueOf("Swim"));

            // Only the end of the session stores what the open wheel shows.
            user.Click("Flow Track").Wheel("Track Module", notches: 5).Sees("Track Module");
            desktop.Run(Wine.Loader!, "wineboot", "--end-session");
            // At the end of the session only the output is checked, not the exit code.
            Assert.Equal("", user.Program.Exit().Output);
            // The wheel goes on from the stored value: 3 from the first run and 5 notches now make
            // 8.
            Assert.Equal(8, DayValue());
        }
        finally
        {
            EndWine(desktop);
        }

        // Loads the file anew at each call, so it sees what the last run wrote. Both Single calls
        // also fail the test if the flow or its day entry is missing or was stored twice.
        int DayValue()
        {
            var flows = AppDataSerialization.LoadDataFromFile(data)!.FlowGroups[0].Flows;
            var flow = Assert.Single(flows, flow => flow.Name == "Swim");
            return Assert.Single(flow.GoalData).Value;
        }
    }

    // Where the garbage collector freed a method that the runtime had made while the program ran, the runtime under Wine ended
    // with an internal error, after minutes or hours of use. A small budget for new objects makes it collect all the time.
    [WineFact]
    public void The_program_goes_on_while_its_garbage_is_collected_all_the_time()
    {
        using var desktop = StartWine();
        // The runtime reads this value as hexadecimal, here 65,536 bytes, and only at its start,
        // so it must be set before the user starts the program.
        desktop.Variables["DOTNET_GCgen0size"] = "0x10000";
        try
        {
            using var user = new MirroredUser(desktop, rough: true);
            user.Click("Consent/Accept").Click("Tutorial/Skip").Click("MenuButton/Handle").Click("Settings/Handle");
            user.Wheel("Tutorial", notches: -2).Sees("Tutorial").Click("Tutorial").Sees("Tutorial/Skip");
        }
        finally
        {
            EndWine(desktop);
        }
    }

    [WineFact]
    public void A_second_copy_stays_out_when_the_data_folder_is_removed()
    {
        using var desktop = StartWine();
        try
        {
            var first = desktop.Launch();
            first.Settle();
            // The first copy is still running here. The second must be refused although nothing is
            // left in the folder that could tell of the first.
            Directory.Delete(DataFolder(desktop), recursive: true);

            var refused = desktop.Launch();
            refused.ConfirmMessage(first);
            var (code, output) = refused.Exit();
            Assert.Equal(1, code);
            Assert.StartsWith("Brivant is already running", output);
        }
        finally
        {
            EndWine(desktop);
        }
    }

    // Wine 8 answers a client's UiaNodeFromHandle, UiaNavigate and UiaGetPropertyValue for plain properties; patterns,
    // rectangles and the focus calls it has not implemented, so those are tried in the same process instead.
    [UiAutomationClientFact]
    public void A_ui_automation_client_in_another_process_reads_the_windows_objects_and_follows_the_focus()
    {
        using var desktop = StartWine();
        string client = Path.Combine(desktop.Home, "uia-client.exe");
        // The client is built into the desktop's own home from C source at each run; if the
        // compiler fails, its error text becomes the message of the assertion below.
        var compiled = desktop.RunToEnd(Wine.Compiler, "-O1", "-o", client,
            Path.Combine(Repository.Folder, "tests", "Brivant.Tests", "Desktop", "UiaClient", "uia-client.c"), "-loleaut32", "-lshell32");
        Assert.True(compiled.Code == 0, compiled.Error);
        try
        {
            using var user = new MirroredUser(desktop, rough: true);
            user.Sees("Consent/Accept");
            var consent = Tree();
            Assert.Equal(new TreeLine(0, Window, BrivantApp.Name, false), consent[0]);
            Assert.Contains(new TreeLine(1, Button, "Accept", false), consent);
            Assert.All(consent.Skip(1), line => Assert.True(line.Depth > 0 && line.Name.Length > 0, $"{line} has no name."));

            user.Click("Consent/Accept").Sees("Tutorial/Skip");
            user.Program.Press("Tab");
            var tutorial = Tree();
            Assert.DoesNotContain(tutorial, line => line.Name == "Accept");
            // Exactly one line may have the focus after the Tab; none or two would both fail here.
            var focused = Assert.Single(tutorial, line => line.Focused);
            Assert.Equal(Button, focused.ControlType);
        }
        finally
        {
            EndWine(desktop);
        }

        // Runs the client as a process of its own for each call and parses what it prints, so a
        // list is a snapshot: call it again after each action whose effect is to be seen.
        List<TreeLine> Tree()
        {
            var (code, output, error) = desktop.RunToEnd(Wine.Loader!, client, BrivantApp.Name, "tree");
            Assert.True(code == 0, error);
            return [.. output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(TreeLine.Parse)];
        }
    }

    private const int Window = 50032, Button = 50000;

    private sealed record TreeLine(int Depth, int ControlType, string Name, bool Focused)
    {
        /// <summary>
        /// Fields are separated by tabs, and the fourth is there only for the focused element: "1,
        /// 50000, Accept, focused" gives depth 1, a button, "Accept" and true. The carriage return
        /// has to go before the split, or the last field would not equal "focused". A line with
        /// fewer than three fields throws.
        /// </summary>
        public static TreeLine Parse(string line)
        {
            var parts = line.TrimEnd('\r').Split('\t');
            return new(int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture), parts[2],
                parts is [.., "focused"]);
        }
    }

    private static VirtualDesktop StartWine()
    {
        var desktop = new VirtualDesktop();
        desktop.Variables["WINEDEBUG"] = "-all";
        desktop.Command = [Wine.Loader!, Wine.Program];
        // Sets up the Wine home before the program first runs in it. The variables are set earlier
        // so that this run has them too.
        desktop.Run(Wine.Loader!, "wineboot", "--init");
        return desktop;
    }

    private static string DataFolder(VirtualDesktop desktop) =>
        Path.Combine(desktop.Home, ".wine", "drive_c", "users", Environment.UserName, "AppData", "Local", BrivantApp.Name);

    // The server writes the registry into the home as it ends.
    private static void EndWine(VirtualDesktop desktop)
    {
        desktop.Run(Wine.Server, "--kill");
        // The kill only asks the server to end; this returns once it has, so nothing writes into
        // the home any more when the desktop is disposed.
        desktop.Run(Wine.Server, "--wait");
    }
}
