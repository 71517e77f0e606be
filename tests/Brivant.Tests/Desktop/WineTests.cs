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
            Assert.Equal((0, ""), user.Program.Exit());
            Assert.Equal(3, DayValue());

            user.StartAgain().Sees("WorkArea Flow");
            Assert.Equal("3", user.Mirror.DayValueOf("Swim"));

            // Only the end of the session stores what the open wheel shows.
            user.Click("Flow Track").Wheel("Track Module", notches: 5).Sees("Track Module");
            desktop.Run(Wine.Loader!, "wineboot", "--end-session");
            Assert.Equal("", user.Program.Exit().Output);
            Assert.Equal(8, DayValue());
        }
        finally
        {
            EndWine(desktop);
        }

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

    private static VirtualDesktop StartWine()
    {
        var desktop = new VirtualDesktop();
        desktop.Variables["WINEDEBUG"] = "-all";
        desktop.Command = [Wine.Loader!, Wine.Program];
        desktop.Run(Wine.Loader!, "wineboot", "--init");
        return desktop;
    }

    private static string DataFolder(VirtualDesktop desktop) =>
        Path.Combine(desktop.Home, ".wine", "drive_c", "users", Environment.UserName, "AppData", "Local", BrivantApp.Name);

    // The server writes the registry into the home as it ends.
    private static void EndWine(VirtualDesktop desktop)
    {
        desktop.Run(Wine.Server, "--kill");
        desktop.Run(Wine.Server, "--wait");
    }
}
