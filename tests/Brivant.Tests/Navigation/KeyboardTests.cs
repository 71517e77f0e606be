/*
 * Checks that keys can do the work of the pointer, from tracking and moving tasks to typing,
 * choosing days and confirming, and that the focus and the ring round it end up in the right
 * place. A test starts a TestApp on sample data, sends it keys in chained calls, and compares the
 * focused node, the shown text or the data saved after SwitchAway. Tracked lets the same task be
 * done by keys and by wheel, so that the two results can be compared. Rings, AssertRingOn and
 * Across find where the ring is drawn; they look at the live canvas, so they need a running app.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Navigation;

public sealed class KeyboardTests
{
    private const string TrackButton = "Flow Track Area";
    /// <summary>
    /// Serves both as a name to Tab to and as the end of a focused node's path.
    /// </summary>
    private const string NameInput = "CreateFlow Name Input";

    // A word is a key, with "+" for Shift, which turns no wheel.
    public static TheoryData<string, int> Turns => new()
    {
        { "Up Up Up", 3 },
        { "PageUp Down", 9 },
        { "Up Home", 0 },
        { "PageUp End Down", 1179 },
        { "+Up Up +Down +PageUp", 1 },
    };

    /// <summary>
    /// Each row gives keys and the wheel notches that they must equal. PageUp counts ten and Down
    /// takes one off, so "PageUp Down" is 9; End goes to 1180, from which Down leaves 1179. In the
    /// last row the three words with Shift count nothing, which leaves the single plain Up.
    /// </summary>
    [Theory]
    [MemberData(nameof(Turns))]
    public void A_day_is_tracked_by_keys_alone_as_the_mouse_wheel_tracks_it(string keys, int notches)
    {
        var (shown, saved) = Tracked(app =>
        {
            app.TabTo(TrackButton).PressKey(Key.Enter).Settle();
            var wheel = app.Focused;
            // The plus sign is cut off before the word is parsed as a Key, and its presence
            // decides the modifier. A word that names no Key makes Enum.Parse throw, so a misspelt
            // row fails rather than passing unnoticed.
            foreach (string word in keys.Split(' '))
                app.PressKey(Enum.Parse<Key>(word.TrimStart('+')), word[0] == '+' ? KeyModifiers.Select : KeyModifiers.None);
            // The arrows, Home and End also move the focus elsewhere in the app; inside the wheel
            // they must turn it and leave the focus alone.
            Assert.Equal(wheel, app.Focused);
            app.PressKey(Key.Escape);
        });

        Assert.Equal(Tracked(app => app.TapTrackButton("Read").TurnWheel(notches).PressBack()), (shown, saved));
        // Keeps the comparison from passing on two empty results. "Up Home" comes back to 0 and
        // must save no day at all, while the other rows must save one.
        Assert.Equal(notches != 0, saved.Length > 0);
    }

    // A held key repeats about as quickly as a quick turn of the mouse wheel, which carries a long wheel further.
    [Fact]
    public void A_key_that_repeats_quickly_still_turns_the_wheel_a_line_each_time()
    {
        // The 30 presses are sent within Hastily, without a Settle between them. Each must still
        // count as one line, so the outcome has to match 30 notches of the wheel; a press that was
        // carried further would give a higher value.
        var (shown, saved) = Tracked(app =>
        {
            app.TabTo(TrackButton).PressKey(Key.Enter).Settle();
            app.Hastily(quickly =>
            {
                for (int repeat = 0; repeat < 30; repeat++)
                    quickly.PressKey(Key.Up);
            });
            app.Settle().PressKey(Key.Escape);
        });

        Assert.Equal(Tracked(app => app.TapTrackButton("Read").TurnWheel(30).PressBack()), (shown, saved));
    }

    /// <summary>
    /// Follows the focus through the settings page and uses its height on the screen, which grows
    /// downwards from 0, to tell whether the page has scrolled along.
    /// </summary>
    [Fact]
    public void Home_End_and_the_page_keys_go_to_the_ends_and_a_screen_further_on_a_page_that_scrolls_to_show_them()
    {
        using var app = TestApp.Start(Samples.Showcase()).OpenSettings();
        var last = app.PressKey(Key.End).Settle().Focused!;
        Assert.InRange(TestApp.PointOf(last).Y, MainCanvas.PageTop, Screen.Height);

        var first = app.PressKey(Key.Home).Settle().Focused!;
        Assert.True(first.IsWithin(MainCanvas.TopBar));
        // One PageDown from the top must land in the lower half of the screen and short of the
        // last control, which shows that it goes a screen further and not to the end.
        var lower = app.PressKey(Key.PageDown).Settle().Focused!;
        Assert.NotEqual(last, lower);
        Assert.InRange(TestApp.PointOf(lower).Y, Screen.Height / 2, Screen.Height);
        // More presses than the page needs are sent on purpose: beyond the last control, and on
        // the way back beyond the first, the focus stays where it is.
        Assert.Equal(last, app.PressKey(Key.PageDown).PressKey(Key.PageDown).PressKey(Key.PageDown).Settle().Focused);
        Assert.Equal(first, app.PressKey(Key.PageUp).PressKey(Key.PageUp).PressKey(Key.PageUp).PressKey(Key.PageUp).Focused);

        // The same check from below: one PageUp from the end lands in the upper half, on a control
        // that is neither end.
        var higher = app.PressKey(Key.End).PressKey(Key.PageUp).Settle().Focused!;
        Assert.DoesNotContain(higher, new[] { first, last });
        Assert.InRange(TestApp.PointOf(higher).Y, MainCanvas.PageTop, Screen.Height / 2);
    }

    [Fact]
    public void A_rename_opens_with_the_name_selected_so_that_typing_replaces_it()
    {
        using var app = TestApp.Start(Flow("Read", goal: 5));
        app.TapNode("Edit Title Button").Settle().Type("Garden").PressKey(Key.Escape);

        Assert.Equal("Garden", app.SwitchAway().SavedProject.Name);
    }

    // The edit page is no rename: a key typed by chance leaves the name as it was.
    [Fact]
    public void The_edit_page_opens_with_the_name_as_it_stands_from_its_start()
    {
        // The name has to be too long for the field, or being cut off would prove nothing. That
        // the visible part begins with "Read" shows that the field stands at its start and has not
        // scrolled to the end.
        const string Long = "Read twenty pages of a good book before breakfast";
        using var app = TestApp.Start(Flow(Long, goal: 5)).OpenFlow(Long).TapMenuButton().Settle().TypeKeys("zz");

        var name = app.Find("CreateFlow Name Input/Text").Label;
        Assert.True(name.IsCutOff, $"The name shows \"{name.ShownText}\".");
        Assert.StartsWith("Read", name.ShownText, StringComparison.Ordinal);
        Assert.Equal([Long], app.PressBack().PressBack().SwitchAway().SavedProject.Flows.Select(flow => flow.Name));
    }

    // The ring shows where the keys go: Enter there ends the typing rather than closing the page.
    [Fact]
    public void A_field_that_takes_the_typing_as_a_page_opens_has_the_ring()
    {
        using var app = TestApp.Start(Flow("Read", goal: 5)).EnterOn("MenuButton/Handle").EnterOn("Add Flow/Handle").Settle();
        Assert.EndsWith(NameInput, app.Focused!.Path, StringComparison.Ordinal);

        // The line break is typed as Enter. It ends the typing, so the field must still be shown
        // afterwards with "Walk" in it.
        app.TypeKeys("Walk\n").Settle();
        Assert.True(app.Find(NameInput).Shown);
        Assert.Equal("Walk", app.Focused![TextField.TextName].Label.Text);
    }

    // Tab to the field, or away and back, then type; a line break is Enter, which ends the typing, and a space goes on with it.
    public static TheoryData<string, string> Typed => new()
    {
        { "create page", "Morning run" },
        { "create page", "Morning\n run" },
        { "edit page", "Morning run" },
        { "backup", "Morning run" },
        { "marker", "Morning run" },
        { "project", "Morning run" },
    };

    /// <summary>
    /// Reaches a name field on five different pages or dialogs and types into it without pressing
    /// Enter first. The edit page's field already holds "Read", so the expected text also shows
    /// that the first typing replaces the name, while the space after a line break adds to what was
    /// just typed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Typed))]
    public void A_field_that_the_focus_reaches_takes_the_typing_at_once_and_a_space_is_a_space(string field, string typed)
    {
        using var app = TestApp.Start(Flow("Read", goal: 5));
        // The two pages are entered by Tab from elsewhere. The other three are left and entered
        // again with a Tab forward and one back, so that the field gets its focus from a key and
        // not from the opening.
        _ = field switch
        {
            "create page" => app.OpenCreatePage().Settle().TabTo(NameInput),
            "edit page" => app.OpenFlow("Read").TapMenuButton().Settle().TabTo(NameInput),
            "backup" => app.OpenSettings().Tap(TextKeysHolder.SettingsCreateDataBackup).Settle().PressTab().PressTab(-1),
            "marker" => app.OpenMarkers().OpenMarkerName(0).Settle().PressTab().PressTab(-1),
            _ => app.TapNode("Edit Title Button").Settle().PressTab().PressTab(-1),
        };

        Assert.Equal("Morning run", app.TypeKeys(typed).Focused![TextField.TextName].Label.Text);
    }

    [Fact]
    public void Alt_and_an_arrow_move_the_focused_task_and_the_order_is_saved_as_after_a_drag()
    {
        using var app = TestApp.Start(Flow("A"), Flow("B"), Flow("C")).TabTo("Flow Handle");
        // A starts at the top, so two steps bring it to the bottom and the third has nowhere to
        // go: B, C, A. The Up that follows puts it between B and C.
        app.PressKey(Key.Down, KeyModifiers.Alt).PressKey(Key.Down, KeyModifiers.Alt).PressKey(Key.Down, KeyModifiers.Alt);
        Assert.Equal(["B", "C", "A"], app.ListedFlows);
        Assert.Equal(["B", "A", "C"], app.PressKey(Key.Up, KeyModifiers.Alt).Settle().ListedFlows);
        // Without Alt the arrow moves the focus and leaves the order alone.
        Assert.Equal(["B", "A", "C"], app.PressKey(Key.Down).ListedFlows);

        // Sorting by the saved Order checks the numbers that were written, whatever order the
        // flows are stored in; the restart then checks that they are read back the same way.
        var saved = app.SwitchAway().SavedProject.Flows.OrderBy(flow => flow.Order).Select(flow => flow.Name);
        Assert.Equal(["B", "A", "C"], saved);
        Assert.Equal(["B", "A", "C"], app.Restart().ListedFlows);
    }

    public static TheoryData<string, Key> TheEnds => new() { { "A", Key.Up }, { "C", Key.Down } };

    // A step beyond an end moves nothing, so nothing may stay lifted: the day's value shows, and the button takes the focus.
    [Theory]
    [MemberData(nameof(TheEnds))]
    public void Alt_and_an_arrow_beyond_the_end_of_the_list_change_nothing(string task, Key beyond)
    {
        // The tasks at both ends have a value on the start day, so that each row of the table has
        // a "3" that must still show after the step.
        using var app = TestApp.Start("2026-10-13", Flow("A").Tracked("2026-10-13", 3), Flow("B"), Flow("C").Tracked("2026-10-13", 3));
        var handle = app.FlowRow(task)["Flow Handle"];
        app.TabTo(handle).PressKey(beyond, KeyModifiers.Alt).Settle();

        Assert.Equal(["A", "B", "C"], app.ListedFlows);
        Assert.Equal("3", app.DayValueOf(task));
        Assert.Same(handle, app.Focused);
        Assert.Same(app.FlowRow(task)[TrackButton], app.PressTab().Focused);
    }

    public static TheoryData<string> WaysBack => ["Escape", "Back key", "Bar button"];

    // The edit page is opened from the flow page, and each goes back to what opened it.
    [Theory]
    [MemberData(nameof(WaysBack))]
    public void Leaving_a_page_gives_the_focus_back_to_the_control_that_opened_it(string way)
    {
        using var app = TestApp.Start(Flow("A", goal: 5), Flow("B", goal: 5));
        var row = app.FlowRow("B")["Flow Handle"];
        app.EnterOn(row).Settle();
        var pencil = app.TabTo("MenuButton/Handle").Focused!;
        app.PressKey(Key.Enter).Settle();

        // The edit page is left first and the flow page second, and each must hand the focus to
        // its own opener: the pencil, then the row. The bar button differs between the two pages,
        // so its name is passed along.
        AssertRingOn(LeaveBy(app, way, "MenuButton/Handle"), pencil);
        AssertRingOn(LeaveBy(app, way, "ArrowButton/Handle"), row);
    }

    // The rows are built again when the page is left, and the moved task must still be the one in the ring.
    [Fact]
    public void Leaving_the_page_of_a_task_moved_by_keys_gives_the_focus_back_to_its_row()
    {
        using var app = TestApp.Start(Flow("A", goal: 5), Flow("B", goal: 5));
        app.TabTo(app.FlowRow("B")["Flow Handle"]).PressKey(Key.Up, KeyModifiers.Alt).Settle().PressKey(Key.Enter).Settle();
        app.PressKey(Key.Escape).Settle();

        Assert.Equal(["B", "A"], app.ListedFlows);
        AssertRingOn(app, app.FlowRow("B")["Flow Handle"]);
    }

    public static TheoryData<string> MenuEntries => ["Settings/Handle", "Days Marker/Handle", "Other/Handle"];

    // Its entry has gone with the menu, so the button that opened the menu takes the focus.
    [Theory]
    [MemberData(nameof(MenuEntries))]
    public void Leaving_what_the_menu_opened_gives_the_focus_back_to_the_menu_button(string entry)
    {
        var tutorialInMenu = new Installation(Samples.Project([Flow("A", goal: 5)]))
        {
            Prepare = machine => machine.Settings.Set("TutorialCounter", 1),
        };
        using var app = TestApp.Start(tutorialInMenu);
        var button = app.TabTo("MenuButton/Handle").Focused!;
        app.PressKey(Key.Enter).Settle().EnterOn(entry).Settle();

        AssertRingOn(app.PressKey(Key.Escape).Settle(), button);
    }

    // The picker still covers the button while it fades; the next Enter opens it again rather than closing the page.
    [Fact]
    public void Closing_the_icon_picker_gives_the_focus_back_to_its_button()
    {
        using var app = TestApp.Start(Flow("A", goal: 5)).OpenCreatePage().Settle();
        var button = app.TabTo("CreateFlow Icon/Button/Handler").Focused!;
        app.PressKey(Key.Enter).Settle();
        Assert.True(app.Focused!.IsWithin(app.Find("ChooseIcon Module")));

        AssertRingOn(app.PressKey(Key.Escape).Settle(), button);
        Assert.True(app.PressKey(Key.Enter).Settle().Focused!.IsWithin(app.Find("ChooseIcon Module")));
    }

    // The tutorial of a first start covers the bar while it fades, and the ring then begins at the top.
    [Fact]
    public void The_work_area_is_read_from_the_bar_down_after_the_tutorial()
    {
        using var app = new TestApp(new TestMachine()).EnterOn("Accept/Handle").Settle().PressKey(Key.Escape).Settle();
        var stops = new List<Node>();
        // Tabs on until the focus is gone or comes to a node that was seen before, which ends the
        // round. The list therefore holds each stop once, in the order of reading, beginning with
        // the node that was focused when the tutorial closed.
        for (var node = app.Focused; node is not null && !stops.Contains(node); node = app.PressTab().Settle().Focused)
            stops.Add(node);

        string[] seen = ["Edit Title Button", "MenuButton/Handle", "Year stats/Background", "Calendar Button/Handler", "Flow Handle"];
        var paths = stops.Select(stop => stop.Path).ToList();
        // A path that ends as expected is replaced by the short name, and any other is kept whole.
        // A failure then shows the full path of the stop that was out of place.
        Assert.Equal(seen, paths.Take(seen.Length).Select((path, i) => path.EndsWith($"/{seen[i]}", StringComparison.Ordinal) ? seen[i] : path));
        Assert.EndsWith("/Statistics/Handle", paths[^1], StringComparison.Ordinal);
    }

    /// <summary>
    /// The bar button's name matters just for the last way; the two keys ignore it. Settle lets the
    /// page finish leaving before the caller looks at the focus.
    /// </summary>
    private static TestApp LeaveBy(TestApp app, string way, string barButton) => (way switch
    {
        "Escape" => app.PressKey(Key.Escape),
        "Back key" => app.PressKey(Key.Back),
        _ => app.EnterOn(barButton),
    }).Settle();

    // Every node that draws the ring: the page's, the bar's, and the edged one round a control that the bar and the page share.
    private static Node[] Rings() =>
    [
        .. new[] { MainCanvas.FocusRingName, MainCanvas.BarFocusRingName, MainCanvas.EdgedBarFocusRingName }
            .Select(name => MainCanvas.Root[name]),
    ];

    /// <summary>
    /// Demands that the focus is on this very node, that exactly one of the rings is shown, and
    /// that it is centred on the control or on the node that the control names in RingAround. The
    /// centres may differ by the ring's gap.
    /// </summary>
    private static void AssertRingOn(TestApp app, Node control)
    {
        Assert.Same(control, app.Focused);
        var ring = Assert.Single(Rings(), ring => ring.Shown);
        Assert.Equal((control.RingAround ?? control).CanvasCenter, ring.CanvasCenter, new Near(Focus.RingGap));
    }

    [Fact]
    public void Left_and_Right_step_a_strip_as_a_sideways_notch_does_and_the_focus_stays_in_it()
    {
        string thisWeek, before, after;
        // The block ends the first app before the second starts, so the weeks are kept as text
        // outside it and not as nodes.
        using (var byKeys = TestApp.Start(Flow("Read", goal: 5)).TabTo("Weeks/Graphic/Mask/View/Days/DayView/Handler"))
        {
            thisWeek = WeekIn(byKeys);
            before = WeekIn(byKeys.PressKey(Key.Left).Settle());
            Assert.True(byKeys.Focused?.IsWithin(byKeys.ShownWeek));
            after = WeekIn(byKeys.PressKey(Key.Right).Settle());
        }

        using var byWheel = TestApp.Start(Flow("Read", goal: 5)).RevealWeeks();
        var strip = TestApp.PointOf(byWheel.Find("WorkArea Graphic/Weeks"));
        // Left must show the same week as one notch of -1, and Right must then lead back to the
        // week at the start. The next line makes sure that Left went anywhere at all.
        Assert.Equal([WeekIn(byWheel.SidewaysWheel(strip, -1).Settle()), thisWeek], [before, after]);
        Assert.NotEqual(thisWeek, before);

        // Joins the texts of all labels in the shown week, which is enough to tell one week from
        // another.
        static string WeekIn(TestApp app) => string.Join(" ", app.ShownWeek.DescendantsAndSelf()
            .Select(node => node.Graphic).OfType<Label>().Select(label => label.ShownText));
    }

    [Fact]
    public void The_arrows_move_the_focus_through_the_days_of_the_calendar()
    {
        using var app = TestApp.Start("2026-10-13", Flow("Read", goal: 5));
        app.EnterOn(TrackButton).Settle().EnterOn("Calendar Button/Handler").Settle().TabTo(app.PickerDay(13));
        // From the 13th, Left goes to the 12th, Up a week back to the 5th, and two Rights to the
        // 7th, which Enter picks. The Up after that turns the wheel of that day, so 20261007 must
        // be the one day saved.
        app.PressKey(Key.Left).PressKey(Key.Up).PressKey(Key.Right).PressKey(Key.Right).PressKey(Key.Enter);
        app.Settle().PressKey(Key.Up).PressKey(Key.Escape).Settle();

        Assert.Equal([20261007], app.SwitchAway().SavedFlow("Read").GoalData.Keys);
    }

    // The work day is 5 September, and today 13 October, a Tuesday: September's six weeks run from 31 August to 11 October.
    public static TheoryData<Key[], string> DaysByKeys => new()
    {
        { [Key.Enter], "5 Sep" },
        { [Key.Right, Key.Down, Key.Enter], "13 Sep" },
        { [Key.Up, Key.Enter], "29 Aug" },
        { [.. Enumerable.Repeat(Key.Left, 6), Key.Enter], "30 Aug" },
        { [.. Enumerable.Repeat(Key.Down, 6), Key.Enter], "10 Oct" },
        { [Key.Left, Key.Up, Key.Escape], "5 Sep" },
    };

    [Theory]
    [MemberData(nameof(DaysByKeys))]
    public void The_day_picker_opens_on_the_chosen_day_its_arrows_go_by_dates_and_Enter_chooses_and_closes(
        Key[] keys, string chosen)
    {
        // Today is 13 October, so day 5 one month back makes 5 September the work day on which the
        // picker must open.
        using var app = TestApp.Start("2026-10-13", Flow("Read", goal: 5)).PickDay(5, monthsBack: 1);
        app.EnterOn("Calendar Button/Handler").Settle();
        // The arrows may leave the month but not pass today. Five Downs from 5 September reach 10
        // October; the sixth would be the 17th, which is still to come, so the choice stays on the
        // 10th. Up from the 5th gives 29 August, before the first week shown.
        foreach (var key in keys)
            app.PressKey(key);

        Assert.Equal(chosen, app.Settle().Find("Day By Calendar").Label.Text);
        // Escape must close the picker as Enter does, though it keeps the old day.
        Assert.Empty(app.FindAll("TrackCalendar Module"));
    }

    // Each row undoes something: what it opens answers a second Enter with no, and only its tick, a Tab away, says yes.
    public static TheoryData<string[], bool, string, string> Confirmations => new()
    {
        { ["Clear Data/Handler"], false, "Read 1", "Before.zav" },
        { ["Clear Data/Handler"], true, "", "Before.zav" },
        { ["Load Data/Handler", "Day/Handle"], false, "Read 1", "Before.zav" },
        { ["Load Data/Handler", "Day/Handle"], true, "Read 0", "Before.zav" },
        { ["Load Data/Handler", "Day/Remove"], false, "Read 1", "Before.zav" },
        { ["Load Data/Handler", "Day/Remove"], true, "Read 1", "" },
    };

    [Theory]
    [MemberData(nameof(Confirmations))]
    public void A_confirmation_opens_on_its_no_and_only_its_tick_says_yes(string[] way, bool tick, string flows, string backups)
    {
        // The backup is made while Read has no tracked day, and one day is tracked after it. A
        // count of 0 in the result therefore means that the backup was loaded, and 1 that the data
        // was left alone.
        using var app = TestApp.Start(Flow("Read", goal: 5)).OpenSettings().CreateBackup("Before").ConfirmDialog().PressBack();
        app.TapTrackButton("Read").TurnWheel(3).PressBack().OpenSettings();
        foreach (var control in way)
            app.EnterOn(control).Settle();
        // Zero steps leave the focus on the no where the dialog opened; one step takes it to the
        // tick.
        app.PressTab(tick ? 1 : 0).PressKey(Key.Enter).Settle();

        Assert.Empty(app.FindAll("Accept Module"));
        var saved = app.SwitchAway().SavedProject.Flows.Select(flow => $"{flow.Name} {flow.GoalData.Count}");
        var files = new DirectoryInfo(AppBackupSerialization.BackupsPath).GetFiles().Select(file => file.Name);
        // Flows and files are compared together, so that a yes to one action is also seen to spare
        // the other: clearing the data keeps the backup, and removing the backup keeps the tracked
        // day.
        Assert.Equal((flows, backups), (string.Join(", ", saved), string.Join(", ", files)));
    }

    public static TheoryData<string, string> Choices => new()
    {
        { "Day Off/Handler", "Wednesday" },
        { "First Day/Handler", "Monday" },
    };

    // Enter on the line in the ring marks it, and closing hands the mark back: on the current choice that changes nothing.
    [Theory]
    [MemberData(nameof(Choices))]
    public void A_choice_list_opens_with_the_ring_on_the_current_choice(string row, string current)
    {
        // Sets the day off to Wednesday by taps first, so that this list has a chosen line to open
        // on; the first day of the week is left at Monday.
        using var app = TestApp.Start().OpenSettings().Tap("Day off").Tap("Wednesday").TapOutside();
        string[] before = [.. app.FindAll("Short").Select(value => value.Label.Text)];

        // The focus is on a part of the line, so its parent is the line whose name is read.
        var line = app.EnterOn(row).Settle().Focused!.Parent!;
        Assert.Equal(current, line["Content"]["Name"].Label.Text);

        app.PressKey(Key.Enter).PressKey(Key.Escape).Settle();
        Assert.Equal(before, app.FindAll("Short").Select(value => value.Label.Text));
    }

    [Fact]
    public void Enter_closes_the_goal_wheel_on_the_goal_that_it_was_turned_to()
    {
        using var app = TestApp.Start(Flow("Read", goal: 9)).OpenFlow("Read").TapMenuButton();
        // Two Ups take the goal from 9 to 11. The saved 11 shows that Enter kept the turned value
        // and did not drop it with the wheel.
        app.EnterOn("ChooseFlow Type/Handler").Settle().PressKey(Key.Up).PressKey(Key.Up).PressKey(Key.Enter).Settle();

        Assert.Empty(app.FindAll("TrackGoal Module"));
        Assert.Equal(11, app.PressBack().SwitchAway().SavedFlow("Read").GoalInt);
    }

    [Fact]
    public void Enter_closes_the_time_picker_on_the_time_that_it_was_turned_to()
    {
        var flow = Flow("Read");
        flow.Reminders = new() { [(int)DayOfWeek.Monday] = new VellTime(8, 30) };
        using var app = TestApp.Start(flow).OpenFlow("Read").TapMenuButton();
        // The picker opens with the focus on the hour, where Down goes to the later one: 8:30
        // becomes 9:30 and the minutes stay.
        app.EnterOn("Time Handle").Settle().PressKey(Key.Down).PressKey(Key.Enter).Settle();

        Assert.Empty(app.FindAll("TrackTime Module"));
        Assert.Equal(new VellTime(9, 30), app.PressBack().SwitchAway().SavedFlow("Read").Reminders![(int)DayOfWeek.Monday]);
    }

    [Fact]
    public void Tab_passes_by_the_empty_place_of_a_reminder_s_time_until_its_day_is_on()
    {
        using var app = TestApp.Start(Flow("Read", goal: 5)).OpenCreatePage().TabTo("Reminders Day View/Handle");
        var day = app.Focused!.Parent;
        // While the day is off, Tab from its handle must land in another row, seen by a different
        // parent.
        Assert.NotEqual(day, app.PressTab().Focused!.Parent);

        // Goes back to the same handle and switches the day on with Enter. The next Tab must now
        // stop at the time within the same row.
        var time = app.PressTab(-1).PressKey(Key.Enter).Settle().PressTab().Focused!;
        Assert.Equal((day, "Time Handle"), (time.Parent, time.Name));
    }

    public static TheoryData<string> PagesWithAnEmptyBarButton => ["Settings", "Statistics", "Markers"];

    [Theory]
    [MemberData(nameof(PagesWithAnEmptyBarButton))]
    public void Tab_passes_by_the_bar_s_right_button_where_it_is_empty(string page)
    {
        using var app = TestApp.Start(Flow("Read", goal: 5));
        _ = page switch
        {
            "Settings" => app.OpenSettings(),
            "Statistics" => app.OpenStatistics(),
            _ => app.OpenMarkers(),
        };

        var button = app.Find("Top Bar/AppBarElements/MenuButton");
        // Add returns false for a node that was seen before, so the loop ends after one round of
        // Tabs, or as soon as nothing has the focus.
        for (var seen = new HashSet<Node>(); app.PressTab().Settle().Focused is { } focused && seen.Add(focused);)
            Assert.False(focused.IsWithin(button));
        // Back on the first page the same button takes the focus again, which shows that it was
        // passed by for being empty there and not for good.
        Assert.True(app.PressBack().Settle().TabTo("MenuButton/Handle").Focused!.IsWithin(button));
    }

    // The month grows out of its row as it opens, while its list already takes the focus.
    [Fact]
    public void A_month_opened_by_keys_shows_the_day_in_the_ring()
    {
        using var app = TestApp.Start("2026-12-29", Flow("Read", goal: 5)).OpenMarkers().Settle();
        var day = app.TabTo("Month 12/Handle").PressKey(Key.Enter).Settle().Focused!;
        Assert.EndsWith("Day 1/Handle", day.Path, StringComparison.Ordinal);
        Assert.InRange(TestApp.PointOf(day).Y, 0, Screen.Height);
    }

    // A day still to come takes no marker, so neither Tab nor End stops on it.
    [Fact]
    public void The_days_of_a_month_still_to_come_take_no_focus()
    {
        using var app = TestApp.Start("2026-12-29", Flow("Read", goal: 5)).OpenMarkers().Settle();
        var last = app.TabTo("Month 12/Handle").PressKey(Key.Enter).Settle().PressKey(Key.End).Settle().Focused!;
        Assert.EndsWith("Day 29/Handle", last.Path, StringComparison.Ordinal);
    }

    /// <summary>
    /// Starts a fresh app with one task, lets the caller track it, and returns today's value as
    /// shown and the saved days as text, which is empty where none was saved. The count of times in
    /// the background must be 0, so the key that closes the wheel may not also leave the app.
    /// </summary>
    private static (string Shown, string Saved) Tracked(Action<TestApp> track)
    {
        using var app = TestApp.Start(Flow("Read", goal: 20));
        track(app);
        Assert.Equal(0, app.Settle().Machine.TimesInBackground);
        return (app.DayValueOf("Read"), string.Join(", ", app.SwitchAway().SavedFlow("Read").GoalData));
    }

    [Fact]
    public void The_ring_shows_the_focus_on_the_screen_and_the_page_scrolls_to_it()
    {
        // Seven tasks are listed so that the Tabs have a long page to go down.
        var flows = Enumerable.Range(1, 7).Select(i => Flow($"Task {i}", goal: 5)).ToArray();
        using var app = TestApp.Start(flows);
        var rings = Rings();
        Assert.DoesNotContain(rings, ring => ring.Shown);

        for (var seen = new HashSet<Node>(); app.PressTab().Settle().Focused is { } focused && seen.Add(focused);)
        {
            var ring = Assert.Single(rings, ring => ring.Shown);
            // The ring stays on the screen, so round a control that reaches an edge it lies off centre by its gap at most.
            Assert.Equal((focused.RingAround ?? focused).CanvasCenter, ring.CanvasCenter, new Near(Focus.RingGap));
            float y = TestApp.PointOf(focused).Y;
            // A control in the bar may lie anywhere from the top edge, while one on the page must
            // be below the bar, which would cover it otherwise.
            Assert.InRange(y, focused.IsWithin(MainCanvas.TopBar) ? 0 : MainCanvas.PageTop, Screen.Height);
        }

        // A tap hands over to the pointer, and the ring must go.
        app.Tap(app.FlowRow("Task 1")["Flow Name"]);
        Assert.DoesNotContain(rings, ring => ring.Shown);
    }

    // The button takes the pointer up to the day's value beside it, which a ring round all of that would cross.
    [Fact]
    public void The_ring_round_a_track_button_leaves_the_days_value_clear()
    {
        using var app = TestApp.Start(Flow("Read", goal: 20));
        app.TapTrackButton("Read").TurnWheel(3).PressBack().Settle();
        app.TabTo(TrackButton).Settle();

        var ring = MainCanvas.Root[MainCanvas.FocusRingName];
        var value = app.FlowRow("Read")["Tracked today"];
        Assert.Equal("3", value.Label.Text);
        Assert.True(Across(value).Right <= Across(ring).Left, $"The ring begins at {Across(ring).Left}, within the value.");
        // Guards the check above it: a ring with its gap round the whole button would reach into
        // the value, so the first assertion can fail.
        Assert.True(Across(app.Focused!).Left - Focus.RingGap < Across(value).Right, "A ring round all the button is clear too.");
    }

    // The button is a disc on a square touch area; its ring is a circle round the disc, whose corners stay bare.
    [Fact]
    public void The_ring_round_a_flows_icon_button_is_round()
    {
        using var app = TestApp.Start().OpenCreatePage().TabTo("CreateFlow Icon/Button/Handler").Settle();
        var ring = MainCanvas.Root[MainCanvas.EdgedBarFocusRingName];
        using var shown = app.Screenshot((int)Screen.Width);
        // Hides the ring's own graphics and changes nothing else, so the pixels that differ
        // between the two pictures are those of the ring.
        app.Visible.Where(graphic => graphic.Node.IsWithin(ring)).ToList().ForEach(graphic => graphic.Alpha = 0);
        using var bare = app.Screenshot((int)Screen.Width);

        var centre = Screen.FromCanvas(ring.CanvasCenter);
        float outer = 0;
        for (int y = 0; y < (int)Screen.Height; y++)
        {
            for (int x = 0; x < (int)Screen.Width; x++)
            {
                if (shown[x, y] != bare[x, y])
                    outer = Math.Max(outer, Vector2.Distance(new(x + 0.5f, y + 0.5f), centre));
            }
        }

        // On a circle that distance is half the width, give or take the line's thickness. The
        // corners of a square would lie about 1.41 times as far out, and a ring that was not drawn
        // would leave 0.
        Assert.InRange(outer, ring.Width / 2, ring.Width / 2 + Focus.RingThickness);
    }

    /// <summary>
    /// Gives a node's left and right edge on the canvas. Its own coordinates start at the pivot, so
    /// with a pivot of 0.5 and a width of 100 the edges are -50 and 50 before the transform. A
    /// mirrored node swaps them, which Min and Max put right.
    /// </summary>
    private static (float Left, float Right) Across(Node node)
    {
        float a = Vector2.Transform(-node.Pivot * node.Size, node.ToCanvas).X;
        float b = Vector2.Transform((Vector2.One - node.Pivot) * node.Size, node.ToCanvas).X;
        return (Math.Min(a, b), Math.Max(a, b));
    }

    /// <summary>
    /// Lets Assert.Equal accept two points that lie no further apart than the given distance.
    /// </summary>
    private sealed class Near(float by) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= by;

        /// <summary>
        /// Points that count as equal must have equal hash codes, and nearness gives no other value
        /// that they surely share.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
