using System.Diagnostics;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Brivant.Data;

namespace Brivant.Tests.Desktop;

public sealed class WindowTests
{
    // The program rests after three seconds in which nothing has moved.
    private static readonly TimeSpan LongerThanARest = TimeSpan.FromSeconds(4);

    [Theory]
    [OnDesktop(WindowSystem.X11)]
    [OnDesktop(WindowSystem.Wayland)]
    public void A_newcomer_creates_a_flow_tracks_it_and_finds_it_at_the_next_start(WindowSystem system)
    {
        using var desktop = new VirtualDesktop(system, windowManager: false);
        using var user = new MirroredUser(desktop);

        user.CreatesAFlow("Swim");
        user.Click("Flow Track").Wheel("Track Module", notches: 3).Sees("Track Module");

        // The panel is still open, and nothing but the signal stores its value.
        user.Program.Signal("TERM");
        Assert.Equal((0, ""), user.Program.Exit());
        var saved = AppDataSerialization.LoadDataFromFile(AppDataSerialization.FilePathIn(new(desktop.DataFolder, "")));
        var flow = Assert.Single(saved!.FlowGroups[0].Flows, flow => flow.Name == "Swim");
        Assert.Equal(new() { [flow.DateStarted] = 3 }, flow.GoalData);

        user.StartAgain().Sees("WorkArea Flow");
        Assert.Equal("3", user.Mirror.DayValueOf("Swim"));
    }

    // Such a click once came twice: the menu closed at once, and the way back from a page went on into the project editor.
    [WindowFact]
    public void A_click_that_takes_no_time_is_one_tap()
    {
        using var desktop = new VirtualDesktop();
        using var user = new MirroredUser(desktop);

        user.Click("Consent/Accept").Click("Tutorial/Skip");
        user.Click("Year stats/Background").Click("ArrowButton/Handle").Sees("Year stats/Background");
        user.Click("MenuButton/Handle").Sees("Add Flow/Handle");
    }

    [Theory]
    [OnDesktop(WindowSystem.X11)]
    [OnDesktop(WindowSystem.Wayland)]
    public void A_click_is_taken_and_every_way_of_ending_saves_the_data(WindowSystem system)
    {
        using var desktop = new VirtualDesktop(system);
        string settings = Path.Combine(desktop.DataFolder, JsonSettingsStore.FileName);
        string data = AppDataSerialization.FilePathIn(new(desktop.DataFolder, SharedStorage: ""));

        var program = desktop.Launch();
        program.Settle();
        program.Click(400, 1250);
        VirtualDesktop.WaitUntil(
            () => File.Exists(settings) && File.ReadAllText(settings).Contains("\"Launch\": 1"), "the consent is stored");

        foreach (string signal in (string[])["TERM", "INT", "HUP"])
        {
            AssertSaves(() => program.Signal(signal), (0, ""));
            program = desktop.Launch();
        }

        // Another program may destroy a window on X11.
        if (system == WindowSystem.X11)
        {
            AssertSaves(program.DestroyWindow, (0, ""));
            program = desktop.Launch();
        }

        // SDL hears of a compositor's end on its connection and quits in good order, in words of its own.
        AssertSaves(desktop.EndDisplay, system == WindowSystem.Wayland
            ? (0, "ERROR: Wayland display connection closed by server (fatal)\n")
            : (1, "Brivant has lost its screen.\n"));

        void AssertSaves(Action end, (int, string) exit)
        {
            // Minimising saves as soon as the logo has given way to the main scene.
            VirtualDesktop.WaitUntil(SavesWhenMinimised, "minimising saves");
            File.Delete(data);
            end();
            Assert.Equal(exit, program.Exit());
            Assert.NotNull(AppDataSerialization.LoadDataFromFile(data));
            File.Delete(data);
        }

        bool SavesWhenMinimised()
        {
            // Wayland tells SDL of no minimising. There the focus goes with the keyboard that a key press brings and takes away.
            if (system == WindowSystem.Wayland)
            {
                program.Press("Shift_L");
                program.Settle();
                return File.Exists(data);
            }

            program.Minimise();
            program.Restore();
            program.Settle();
            return File.Exists(data);
        }
    }

    // A minimised window waits for nothing but events, and a signal wakes it as one: the net under a lost wake is far longer.
    [WindowFact]
    public void A_minimised_program_ends_at_once_on_a_signal()
    {
        using var desktop = new VirtualDesktop();
        Directory.CreateDirectory(desktop.DataFolder);
        File.WriteAllText(Path.Combine(desktop.DataFolder, JsonSettingsStore.FileName), """{"Launch": 1}""");
        var program = desktop.Launch();
        program.Settle();
        program.Minimise();
        Thread.Sleep(LongerThanARest);

        program.Signal("TERM");
        Assert.True(program.EndsWithin(TimeSpan.FromSeconds(5)), "A signal did not wake the minimised program.");
        Assert.Equal((0, ""), program.Exit());
    }

    [WindowFact]
    public void A_limit_on_the_size_of_files_fails_each_save_and_ends_nothing()
    {
        using var desktop = new VirtualDesktop();
        desktop.Command = ["prlimit", "--fsize=16", .. desktop.Command];

        // The just-in-time compiler maps its code through a file, which the limit would refuse.
        desktop.Variables["DOTNET_EnableWriteXorExecute"] = "0";
        // Past the consent, the first start stores its settings at once, and a loss of the focus saves the data.
        Directory.CreateDirectory(desktop.DataFolder);
        File.WriteAllText(Path.Combine(desktop.DataFolder, JsonSettingsStore.FileName), """{"Launch": 1}""");
        var program = desktop.Launch();
        program.Settle();
        program.Minimise();
        program.Restore();
        program.Settle();
        program.Signal("TERM");

        var (code, output) = program.Exit();
        Assert.Equal(1, code);
        Assert.Contains($"{Path.Combine(desktop.DataFolder, JsonSettingsStore.FileName)} could not be saved", output);
        Assert.Contains($"{AppDataSerialization.FilePathIn(new(desktop.DataFolder, ""))} could not be saved", output);
        Assert.DoesNotContain(Directory.GetFiles(desktop.DataFolder, "*", SearchOption.AllDirectories), AtomicFile.IsTemporary);
    }

    [WindowFact]
    public void A_damaged_time_zone_file_leaves_the_program_in_utc_and_says_so()
    {
        using var desktop = new VirtualDesktop();
        string zone = Path.Combine(desktop.Home, "zone");
        File.WriteAllText(zone, LocalTimeZoneTests.Garbage);
        desktop.Variables["TZ"] = ":" + zone;

        // Past the consent, the day is needed at once. Held to a few gigabytes, the runtime's reading of that file ends at once,
        // rather than when the machine runs out.
        Directory.CreateDirectory(desktop.DataFolder);
        File.WriteAllText(Path.Combine(desktop.DataFolder, JsonSettingsStore.FileName), """{"Launch": 1}""");
        desktop.Command = ["prlimit", "--as=4000000000", .. desktop.Command];
        var program = desktop.Launch();
        program.Settle();
        program.Signal("TERM");
        Assert.Equal((0, $"{zone} is no time zone file, or a damaged one; Brivant keeps its time in UTC.\n"), program.Exit());
    }

    [WindowFact]
    public void The_menu_entry_knows_the_window_by_its_class()
    {
        using var desktop = new VirtualDesktop();
        string entry = File.ReadAllText(Path.Combine(Repository.Folder, "packaging", "linux", "brivant.desktop"));
        string windowClass = Regex.Match(entry, "^StartupWMClass=(.+)$", RegexOptions.Multiline).Groups[1].Value;
        Assert.Equal(windowClass, desktop.Launch().WindowClass);
    }

    [WindowFact]
    public void The_window_keeps_its_ratio_and_is_drawn_at_its_true_size()
    {
        using var desktop = new VirtualDesktop();
        var program = desktop.Launch();
        AssertShowsFirstScreen(program, window: (450, 900), picture: (450, 900));

        program.Resize(700, 1000);
        AssertShowsFirstScreen(program, window: (700, 1400), picture: (700, 1400));

        program.Minimise();
        program.Restore();
        AssertShowsFirstScreen(program, window: (700, 1400), picture: (700, 1400));

        // Made wider, it would keep its ratio past the bottom of the screen, 1700 pixels high with a title bar.
        program.Resize(900, 700);
        AssertShowsFirstScreen(program, window: (826, 1652), picture: (826, 1652));

        program.Press("alt+F4");
        Assert.Equal((0, ""), program.Exit());
    }

    [Theory]
    [OnDesktop(WindowSystem.X11)]
    [OnDesktop(WindowSystem.Wayland)]
    public void The_window_fits_a_low_screen_and_centres_the_picture_when_it_is_forced_out_of_its_ratio(WindowSystem system)
    {
        using var desktop = new VirtualDesktop(system, height: 768, windowManager: false);
        var program = desktop.Launch();
        AssertShowsFirstScreen(program, window: (360, 720), picture: (360, 720));

        program.Resize(900, 600);
        AssertShowsFirstScreen(program, window: (900, 600), picture: (300, 600));
    }

    [WindowFact]
    public void A_start_that_cannot_work_says_why_in_a_message_and_one_line_and_changes_no_file()
    {
        using var desktop = new VirtualDesktop();
        var first = desktop.Launch();
        first.Settle();
        AssertRefused("already running", first);

        // The lock dies with its process.
        first.Signal("KILL");
        first.Exit();
        var second = desktop.Launch();
        second.Settle();

        desktop.Variables["XDG_DATA_HOME"] = Path.Combine(desktop.Home, "a file");
        File.WriteAllText(desktop.Variables["XDG_DATA_HOME"]!, "");
        AssertRefused("data folder", second);

        // A byte that is no text would be read as another character, and lead to a folder whose name only looks alike.
        desktop.Variables["XDG_DATA_HOME"] = Path.Combine(desktop.Home, "new");
        desktop.Command = ["sh", "-c", """XDG_DATA_HOME="$XDG_DATA_HOME/$(printf '\377')" exec "$0" """, VirtualDesktop.ProgramPath];
        AssertRefused("XDG_DATA_HOME holds bytes that are no UTF-8 text", second);
        desktop.Command = [VirtualDesktop.ProgramPath];

        desktop.Variables["DISPLAY"] = null;
        AssertRefused("screen", others: null);

        // Others' windows are beside the message box, or there is no screen for one.
        void AssertRefused(string reason, params RunningProgram[]? others)
        {
            var before = Files();
            var refused = desktop.Launch();
            if (others is not null)
                refused.ConfirmMessage(others);
            var (code, output) = refused.Exit();
            Assert.Equal(1, code);
            Assert.Matches($@"\ABrivant .*{reason}.*\n\z", output);
            Assert.Equal(before, Files());
        }

        // The program's own files, in each data folder that the test names and the documents; what other programs leave in
        // the home, as a system message box may, is theirs.
        (string, DateTime)[] Files() =>
        [
            .. new[] { desktop.DataFolder, Path.Combine(desktop.Home, "a file"), Path.Combine(desktop.Home, "new"),
                    Path.Combine(desktop.Home, "Documents") }
                .SelectMany<string, string>(path => File.Exists(path) ? [path]
                    : Directory.Exists(path) ? [path, .. Directory.GetFileSystemEntries(path, "*", SearchOption.AllDirectories)]
                    : [])
                .Order().Select(path => (path, File.GetLastWriteTimeUtc(path))),
        ];
    }

    // Under a limit on its address space the native program runs out of memory as it starts; where, or whether at all, depends
    // on the layout of that space, which is therefore kept from being random, and on the environment, so a start that found
    // room, which the key meant for the box quits on the consent screen, is tried again.
    [NativeWindowFact]
    public void Memory_that_runs_out_is_told_in_words_and_ends_the_program_plainly()
    {
        using var desktop = new VirtualDesktop();
        desktop.Command = ["setarch", "-R", "prlimit", "--as=400000000", VirtualDesktop.ProgramPath];
        for (int start = 1; ; start++)
        {
            var program = desktop.Launch();

            // The window may be active for a moment before the box takes its place, and take the key meant for the box.
            for (int attempt = 0; attempt < 3 && !program.EndsWithin(TimeSpan.FromSeconds(2)); attempt++)
                program.ConfirmMessage();
            var (code, output) = program.Exit();
            if ((code, output) == (0, "") && start < 5)
                continue;
            Assert.Matches(@"\ABrivant ran out of memory and has to end\..*\n\z", output);
            Assert.Equal(1, code);
            return;
        }
    }

    // The system makes the box as wide as its longest line, and an X server refuses a window of thousands of pixels.
    [WindowFact]
    public void A_refusal_of_a_path_of_thousands_of_characters_shows_in_a_box_that_fits_the_screen()
    {
        using var desktop = new VirtualDesktop(height: 1024);
        string folder = desktop.Home + string.Concat(Enumerable.Repeat("/" + new string('a', 200), 22));
        desktop.Variables["XDG_DATA_HOME"] = folder;

        var refused = desktop.Launch();
        var (width, height) = refused.ConfirmMessage();
        var (code, output) = refused.Exit();
        Assert.Equal(1, code);
        Assert.Contains($"{folder}/{BrivantApp.Name}", output);
        Assert.InRange(width, 200, desktop.ScreenSize.Width / 2);
        Assert.InRange(height, 50, desktop.ScreenSize.Height / 2);
    }

    [WindowFact]
    public void A_second_copy_stays_out_when_the_lock_file_or_the_whole_data_folder_is_removed()
    {
        using var desktop = new VirtualDesktop();
        var first = desktop.Launch();
        first.Settle();

        File.Delete(Path.Combine(desktop.DataFolder, ".lock"));
        AssertRefused();
        Directory.Delete(desktop.DataFolder, recursive: true);
        AssertRefused();

        // Nothing of the first is left to keep a start out once it is gone.
        first.Signal("KILL");
        first.Exit();
        desktop.Launch().Settle();

        void AssertRefused()
        {
            // The focus is back from any earlier message, so that only the new one can be taken for it.
            first.Restore();
            var refused = desktop.Launch();
            refused.ConfirmMessage(first);
            var (code, output) = refused.Exit();
            Assert.Equal(1, code);
            Assert.Matches(@"\ABrivant is already running.*\n\z", output);
        }
    }

    [Theory]
    [OnDesktop(WindowSystem.Wayland)]
    public void A_window_given_another_shape_shows_the_picture_between_margins_of_its_background(WindowSystem system)
    {
        using var desktop = new VirtualDesktop(system);
        var program = desktop.Launch();
        AssertShowsFirstScreen(program, window: (450, 900), picture: (450, 900));

        program.Resize(900, 700);
        var shot = AssertShowsFirstScreen(program, window: (900, 700), picture: (350, 700));
        // The compositor's own background would be black or grey, and differ from side to side.
        uint margin = shot[0, 0];
        Assert.NotEqual(0x000000FFu, margin);
        Assert.All((int[])[0, 274, 626, 899], x => Assert.Equal(margin, shot[x, 699]));
    }

    // While nothing moves, the program gives back the memory of the buffers that the compositor has let go of, which are then
    // filled anew the next time they are drawn into.
    [Theory]
    [OnDesktop(WindowSystem.Wayland)]
    public void Each_change_after_a_rest_shows_the_whole_picture_around_it(WindowSystem system)
    {
        using var desktop = new VirtualDesktop(system);
        using var user = new MirroredUser(desktop);
        user.Sees("Consent/Accept");
        for (int change = 1; change <= 2; change++)
        {
            Thread.Sleep(LongerThanARest);
            user.Program.Press("Tab");
            using var expected = user.Mirror.PressTab().Frames(Screen.FramesPerSecond).Screenshot();
            user.Program.WaitFor(
                shot => shot.ShowsRows(expected, 0, expected.Pixels.Height), $"the whole picture after change {change}");
        }
    }

    // A package's build, a terminal over ssh and a script ask this with no screen at all, and the window would refuse to start.
    [Fact]
    public void Asked_for_its_version_or_its_help_it_answers_without_a_screen_and_touches_no_file()
    {
        var home = Directory.CreateTempSubdirectory("brivant-");
        try
        {
            string version = XDocument.Load(Path.Combine(Repository.Folder, "Directory.Build.props")).Descendants("Version").Single().Value;
            Assert.Equal((0, $"Brivant {version}\n", ""), RunWithoutScreen(home.FullName, "--version"));

            var (code, help, errors) = RunWithoutScreen(home.FullName, "--help");
            Assert.Equal((0, ""), (code, errors));
            Assert.Contains($" {Path.Combine(home.FullName, ".local", "share", BrivantApp.Name)}\n", help);

            Assert.Equal((2, "", "brivant does not know the argument \"--fullscreen\". Try \"brivant --help\".\n"),
                RunWithoutScreen(home.FullName, "--fullscreen"));
            Assert.Empty(home.GetFileSystemInfos());
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }

    private static (int Code, string Output, string Errors) RunWithoutScreen(string home, string argument)
    {
        var start = new ProcessStartInfo(VirtualDesktop.ProgramPath, [argument])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string name in start.Environment.Keys.Where(name => name is "DISPLAY" or "WAYLAND_DISPLAY" || name.StartsWith("XDG_")).ToArray())
            start.Environment.Remove(name);
        start.Environment["HOME"] = home;

        using var process = Process.Start(start)!;
        var output = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        Assert.True(process.WaitForExit(VirtualDesktop.Patience), $"brivant {argument} does not end.");
        return (process.ExitCode, output.Result[0], output.Result[1]);
    }

    private static WindowShot AssertShowsFirstScreen(RunningProgram program, (int, int) window, (int Width, int Height) picture)
    {
        using var machine = new TestMachine();
        using var stage = BrivantApp.Start(machine.Boot());
        using var renderer = new Renderer(stage);
        using var expected = new Bitmap(picture.Width, picture.Height);
        for (int frame = 0; frame < 5 * Screen.FramesPerSecond; frame++)
            stage.Step();
        renderer.Draw(expected.Pixels);
        return program.WaitFor(
            shot => shot.Size == window && shot.Shows(expected), $"a window of {window} shows the first screen");
    }
}
