/*
 * Drives the app through TestApp and checks the accessibility tree that it reports: roles, names,
 * states and values, and the notices sent when these change. Some tests visit stops of the tour,
 * by StopsInTwoLanguages in both languages, and others start with small data of their own. Input
 * goes in as a screen reader's request by AskOf, or as keys and taps; Heard and HeardWithin then
 * look entries up, and ScreenReader.Latest gives the whole snapshot. A test of notices calls
 * TakeNotices before the step that it checks, to drop what came earlier. An entry heard is a
 * picture of its moment, so tests ask again after each change.
 */
using System.Text.RegularExpressions;
using Brivant.Data;
using Brivant.Toolkit;
using static Brivant.Tour.Samples;

namespace Brivant.Tests;

/// <summary>What a screen reader hears of each screen: every control has a role and a name that the user could read.</summary>
public sealed partial class ScreenReaderTests
{
    /// <summary>
    /// Pairs each stop with both languages, so a tour of ten stops would give twenty cases. Only
    /// the stop's name is handed on, and the test finds the stop again with Single, which throws
    /// unless exactly one stop bears that name.
    /// </summary>
    public static TheoryData<string, Language> StopsInTwoLanguages
    {
        get
        {
            var data = new TheoryData<string, Language>();
            foreach (var stop in Stop.All)
            {
                data.Add(stop.Name, Language.English);
                data.Add(stop.Name, Language.German);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(StopsInTwoLanguages))]
    public void Every_control_is_named_as_the_user_reads_it(string stop, Language language)
    {
        using var app = Stop.All.Single(each => each.Name == stop).Visit(language, dark: false);
        // A tip has no control of its own: a tap anywhere closes it.
        Assert.All(app.Spoken, control =>
        {
            // IsDefined rejects only a number that has no member in the enum, so this does not
            // tell whether the role suits the control.
            Assert.True(Enum.IsDefined(control.Role), $"{control.Node.Path} has no role.");
            Assert.False(string.IsNullOrWhiteSpace(control.Name), $"{control.Node.Path} has no name.");
            // Nodes have English names, which English texts may share, as "Cancel"; in German a name that leaks through shows.
            bool internalName = AncestorsAndSelf(control.Node).Any(node => node.Name == control.Name);
            // The walk takes in the nodes above, so a German control heard as "Flow Track Area"
            // fails whether that is the name of its own node or of one that holds it.
            Assert.False(internalName && language != Language.English, $"{control.Node.Path} is called \"{control.Name}\".");
        });
    }

    /// <summary>
    /// Picks the pop-ups out of the whole snapshot by their role. A stop that shows neither a
    /// dialog nor an alert passes without an assertion.
    /// </summary>
    [Theory]
    [MemberData(nameof(StopsInTwoLanguages))]
    public void Every_pop_up_is_named(string stop, Language language)
    {
        using var app = Stop.All.Single(each => each.Name == stop).Visit(language, dark: false);
        var snapshot = app.ScreenReader.Latest();
        for (int i = 0; i < snapshot.Count; i++)
        {
            var entry = snapshot[i];
            if (entry.Role is AccessibleRole.Dialog or AccessibleRole.Alert)
                Assert.False(string.IsNullOrWhiteSpace(entry.Name), $"A {entry.Role} has no name.");
        }
    }

    /// <summary>
    /// Looks the buttons up by their German names, so one that kept an English or internal name
    /// would not match.
    /// </summary>
    [Fact]
    public void Icon_buttons_say_their_meaning_in_the_apps_language()
    {
        using var app = Stop.All.Single(stop => stop.Name == "work-area").Visit(Language.German, dark: false);
        Assert.Equal(AccessibleRole.PushButton, app.SpokenControl("Menü").Role);
        Assert.Equal(AccessibleRole.PushButton, app.SpokenControl("Tag wählen").Role);
        Assert.Contains(app.Spoken, control => control.Name == "Aktivität");
    }

    /// <summary>
    /// Goes the whole way by requests: Click opens the panel, SetValue turns the wheel to 7 and
    /// Escape closes the panel. The 7 must then be found both in the saved task and in the
    /// description of its track button, so a value that reached only the screen or only the data
    /// fails.
    /// </summary>
    [Fact]
    public void A_screen_reader_tracks_a_day_through_the_paths_of_keys_and_clicks()
    {
        using var app = TestApp.Start(Flow("Read"));
        app.AskOf(AccessibleRole.PushButton, "Read", AccessibleRequestKind.Click);
        Assert.NotEqual(-1, app.ScreenReader.Latest().FocusedId);

        app.AskOf(AccessibleRole.SpinButton, null, AccessibleRequestKind.SetValue, 7);
        // The wheel is named by what it sets, and says the line that it shows as its value.
        var wheel = app.Heard(AccessibleRole.SpinButton);
        Assert.Equal(("Read", "7", 7), (wheel.Name, wheel.ValueText, wheel.Value));
        Assert.Equal([7], app.PressKey(Key.Escape).SwitchAway().SavedFlow("Read").GoalData.Values);
        Assert.Equal("7", app.Heard(AccessibleRole.PushButton, "Read").Description);
    }

    [Theory]
    [MemberData(nameof(StopsInTwoLanguages))]
    public void No_spoken_text_holds_the_tags_of_the_screen(string stop, Language language)
    {
        using var app = Stop.All.Single(each => each.Name == stop).Visit(language, dark: false);
        foreach (var entry in app.ScreenReader.Latest().Entries)
        {
            // The long name that the tour types holds a tag, which the screen shows as typed, and a screen reader says so too.
            foreach (string? text in (string?[])[entry.Name, entry.Description, entry.ValueText])
            {
                // Only the long name is cut out, so a tag elsewhere in the same text is still
                // found. A null text passes, since an entry need not have a description or a
                // value.
                Assert.False(
                    text is not null && Tag().IsMatch(text.Replace(LongName, "", StringComparison.Ordinal)),
                    $"A screen reader says \"{text}\" of {entry.Role}.");
            }
        }
    }

    /// <summary>
    /// The wheel is set to 75, which is 60 + 15 and so gives a line with both hours and minutes.
    /// The comparison is exact, so a tag left around the minutes would fail it.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "1h 15m")]
    [InlineData(Language.German, "1h 15min")]
    public void A_time_wheel_says_its_line_without_the_tags_that_shrink_the_minutes(Language language, string hour)
    {
        var data = Project([Flow("Piano", FlowType.TimeM)]);
        using var app = TestApp.Start(new Installation(data) { Language = language });
        app.AskOf(AccessibleRole.PushButton, "Piano", AccessibleRequestKind.Click);
        app.AskOf(AccessibleRole.SpinButton, null, AccessibleRequestKind.SetValue, 75);
        Assert.Equal(hour, app.Heard(AccessibleRole.SpinButton).ValueText);
    }

    [Theory]
    [InlineData(Language.English, "Running", "Lime", "Water")]
    [InlineData(Language.German, "Laufen", "Limette", "Wasser")]
    public void The_places_of_a_picker_are_named_by_the_icon_or_the_colour_that_they_show_on_the_page_shown(
        Language language, string running, string lime, string water)
    {
        using var app = Stop.All.Single(stop => stop.Name == "icon-picker").Visit(language, dark: false);
        app.Heard(AccessibleRole.RadioMenuItem, running);
        app.Heard(AccessibleRole.RadioMenuItem, lime);
        // Heard throws when no entry matches, which here proves that an icon of the next page is
        // not in the tree before that page is shown.
        Assert.Throws<InvalidOperationException>(() => app.Heard(AccessibleRole.RadioMenuItem, water));

        // Right from the last icon of a page turns to the next, which shows others in the same places.
        app.TabTo("ChooseIcon Graphic/Strip/Graphic/Mask/View/Place 8/Handler").PressKey(Key.Right).Settle();
        // The same request that threw above succeeds now, so the names follow the page and are not
        // fixed to the places.
        app.Heard(AccessibleRole.RadioMenuItem, water);
    }

    // What a sighted user sees chosen on each chooser of the tour, and what a screen reader must hear as chosen there.
    [Theory]
    [InlineData("icon-picker", AccessibleRole.RadioMenuItem, "Reading", "Deep orange")]
    [InlineData("project-editor", AccessibleRole.RadioMenuItem, "Sprout")]
    [InlineData("markers-picker", AccessibleRole.RadioMenuItem, "Good")]
    [InlineData("markers-picker-empty", AccessibleRole.RadioMenuItem, "Nothing yet")]
    [InlineData("create", AccessibleRole.RadioMenuItem, "Count")]
    [InlineData("create-hours", AccessibleRole.RadioMenuItem, "Hours")]
    [InlineData("choice-language", AccessibleRole.RadioMenuItem, "English")]
    [InlineData("choice-automatic-backup", AccessibleRole.RadioMenuItem, "Off")]
    [InlineData("calendar-picker", AccessibleRole.TableCell, "9 October 2026")]
    [InlineData("calendar-picker-earlier-month", AccessibleRole.TableCell, "28 September 2026")]
    [InlineData("create-reminders", AccessibleRole.ToggleButton, "Monday", "Wednesday", "Saturday (day off)")]
    public void Each_chooser_tells_the_place_that_the_screen_shows_chosen_and_its_list_chooses(
        string stop, AccessibleRole role, params string[] chosen)
    {
        using var app = Stop.All.Single(each => each.Name == stop).Visit(Language.English, dark: false);
        var snapshot = app.ScreenReader.Latest();
        // Collects the names in the order of the snapshot, and the last assertion compares them as
        // a sequence, so both order and number count. A stop may hold more than one chooser:
        // "icon-picker" must give "Reading" for its icons and then "Deep orange" for its colours.
        var heard = new List<string>();
        foreach (var entry in snapshot.Entries)
        {
            // A stop also holds controls that belong to no chooser, such as its buttons, and these
            // are left out by role.
            if (entry.Role != role)
                continue;
            // Each place of a chooser tells whether it is chosen, and one that stands alone turns on and off.
            Assert.True(entry.States.HasFlag(AccessibleStates.Checkable) || role == AccessibleRole.TableCell, entry.Name);
            if (Accessibility.IsChosen(entry.States))
                heard.Add(entry.Name);
            // A radio item or a table cell must lie directly in its list or table, with no row or
            // group between them. Toggle buttons are let off, as each is a choice of its own.
            var parent = snapshot[entry.Parent];
            if (role != AccessibleRole.ToggleButton)
                Assert.Contains(parent.Role, (AccessibleRole[])[AccessibleRole.List, AccessibleRole.Table]);
        }

        Assert.Equal(chosen, heard);
    }

    /// <summary>
    /// Checks both ends of the change. "Count" is what the page has chosen when it opens, so it
    /// must lose the Checked state as "Stars" gains it; a chooser that only added the state would
    /// tell two chosen places.
    /// </summary>
    [Fact]
    public void Choosing_another_place_moves_the_chosen_state_to_it()
    {
        using var app = Stop.All.Single(each => each.Name == "create").Visit(Language.English, dark: false);
        app.AskOf(AccessibleRole.RadioMenuItem, "Stars", AccessibleRequestKind.Click).Settle();
        Assert.True(app.Heard(AccessibleRole.RadioMenuItem, "Stars").States.HasFlag(AccessibleStates.Checked));
        Assert.False(app.Heard(AccessibleRole.RadioMenuItem, "Count").States.HasFlag(AccessibleStates.Checked));
    }

    [Fact]
    public void The_tasks_are_items_of_a_list_that_holds_nothing_else_and_each_holds_its_track_button()
    {
        using var app = TestApp.Start(Flow("Read"), Flow("Walk"), Flow("Swim"));
        // HeardWithin gives direct children only: the list yields three items, although each of
        // them holds a button in turn.
        var items = app.HeardWithin(app.Heard(AccessibleRole.List));
        Assert.Equal(["Read", "Walk", "Swim"], items.Select(item => item.Name));
        Assert.All(items, item => Assert.Equal(AccessibleRole.ListItem, item.Role));
        // An item and its button share the name "Walk", so the button is told apart by its role
        // and then compared by id. The list of one id also proves that the item holds nothing
        // more.
        Assert.Equal([app.Heard(AccessibleRole.PushButton, "Walk").Id], app.HeardWithin(items[1]).Select(control => control.Id));

        // The focus on a track button is told of the button, which the list item holds.
        app.TabTo("Flow Track Area");
        Assert.Equal(app.Heard(AccessibleRole.PushButton, "Read").Id, app.ScreenReader.Latest().FocusedId);
    }

    [Fact]
    public void A_screen_reader_renames_the_project_in_its_field_as_typing_would()
    {
        using var app = TestApp.Start(Flow("Read"));
        app.AskOf(AccessibleRole.PushButton, "My year", AccessibleRequestKind.Click);
        var field = app.Heard(AccessibleRole.Entry, "Name");
        // "My year" has seven characters, so a caret at 7 stands behind the last one.
        Assert.Equal(("My year", 7), (field.Text, field.Caret));

        // The range from 3 up to 7 covers "year", which leaves "My " before it. The six letters of
        // "garden" follow from 3, so the caret ends at 3 + 6 = 9.
        app.AskOf(AccessibleRole.Entry, "Name", AccessibleRequestKind.ReplaceText, value: 3, end: 7, text: "garden");
        field = app.Heard(AccessibleRole.Entry, "Name");
        Assert.Equal(("My garden", 9), (field.Text, field.Caret));
        app.AskOf(AccessibleRole.Entry, "Name", AccessibleRequestKind.MoveCaret, value: 2);
        Assert.Equal(2, app.Heard(AccessibleRole.Entry, "Name").Caret);

        app.PressKey(Key.Enter).TapOutside();
        // The name is read after a restart, so it must have reached the saved data and not just
        // the field.
        Assert.Equal("My garden", app.Restart().SavedProject.Name);
    }

    [Fact]
    public void A_field_that_takes_no_typing_yet_is_told_as_neither_enabled_nor_editable()
    {
        using var app = TestApp.Start(Flow("Read"));
        // The field is heard as soon as it shows clearly enough to be tapped, before the pop-up has opened.
        app.Hastily(hand => hand.TapNode("Edit Title Button"));
        // Goes on one frame at a time, because Settle would run past the short state that the test
        // is after. FramesUntilRest bounds the wait; if no field has come by then, Heard below
        // throws and the test fails instead of hanging.
        for (int frame = 0; frame < Stop.FramesUntilRest && !HearsField(); frame++)
            app.Frames(1);
        var opening = app.Heard(AccessibleRole.Entry, "Name").States;
        Assert.False(opening.HasFlag(AccessibleStates.Editable) || opening.HasFlag(AccessibleStates.Enabled), $"{opening}");
        Assert.True(app.Settle().Heard(AccessibleRole.Entry, "Name").States.HasFlag(AccessibleStates.Editable));

        // Tests for the field without throwing, which Heard would do in the frames before it
        // appears.
        bool HearsField()
        {
            foreach (var entry in app.ScreenReader.Latest().Entries)
            {
                if (entry.Role == AccessibleRole.Entry)
                    return true;
            }

            return false;
        }
    }

    [Fact]
    public void The_day_picker_is_a_table_of_days_named_in_full_with_the_chosen_one_selected()
    {
        // Today is fixed, so that the month shown, the selected day and their full names are known
        // in advance.
        using var app = TestApp.Start(today: "2026-03-14", Flow("Read"));
        app.AskOf(AccessibleRole.PushButton, "Pick a day", AccessibleRequestKind.Click);
        var month = app.Heard(AccessibleRole.Table);
        Assert.Equal("March 2026", month.Name);
        // It shows no title of its own above its months, and is called by what its buttons say.
        Assert.Equal("Pick a day", app.Heard(AccessibleRole.Dialog).Name);
        var days = app.HeardWithin(month);
        Assert.All(days, day => Assert.Equal(AccessibleRole.TableCell, day.Role));
        // Single fails on none and on two, and returns the one match, so this proves both that one
        // day is selected and which it is.
        Assert.Equal("14 March 2026", Assert.Single(days, day => day.States.HasFlag(AccessibleStates.Selected)).Name);

        // The day is asked for by its full name, while the screen shows the chosen day in the
        // short form checked below.
        app.AskOf(AccessibleRole.TableCell, "10 March 2026", AccessibleRequestKind.Click);
        Assert.True(app.Shows("10 Mar"));
    }

    [Fact]
    public void The_focus_is_told_where_it_moves_and_a_wheel_each_line_that_it_turns()
    {
        using var app = TestApp.Start(Flow("Read"));
        var trackButton = app.Heard(AccessibleRole.PushButton, "Read");
        // Starting the app sends notices too, and these must not be mistaken for those of the
        // steps below.
        app.TakeNotices();

        app.TabTo("Flow Track Area");
        // Only the last notice is compared, as tabbing may pass over other controls before it
        // reaches this one.
        Assert.Equal(new AccessibleNotice(AccessibleNoticeKind.Focused, trackButton.Id), app.TakeNotices()[^1]);

        app.PressKey(Key.Enter).Settle();
        int wheel = app.Heard(AccessibleRole.SpinButton).Id;
        app.TakeNotices();
        // The three presses follow each other without a rest between them, and must still give
        // three notices, one for each line, and not a single one for the final value.
        app.Hastily(keys => keys.PressKey(Key.Up).PressKey(Key.Up).PressKey(Key.Up)).Settle();
        Assert.Equal(3, app.TakeNotices().Count(notice => notice == new AccessibleNotice(AccessibleNoticeKind.ValueChanged, wheel)));
        // The track button left the tree while the panel was open and comes back with the same id,
        // so a notice can still be matched with the entry heard before.
        Assert.Equal(trackButton.Id, app.PressKey(Key.Escape).Heard(AccessibleRole.PushButton, "Read").Id);
    }

    [Fact]
    public void The_tracking_panel_opened_by_keys_has_the_focus_on_its_wheel_which_the_arrows_turn()
    {
        using var app = TestApp.Start(Flow("Read"));
        app.TabTo("Flow Track Area").PressKey(Key.Enter).Settle();
        var wheel = app.Heard(AccessibleRole.SpinButton);
        // The focus is told in two ways, by the id in the snapshot and by the Focused state of the
        // entry. Both must name the wheel, and the calendar button beside it must not claim the
        // state.
        Assert.Equal(wheel.Id, app.ScreenReader.Latest().FocusedId);
        Assert.True(wheel.States.HasFlag(AccessibleStates.Focused));
        Assert.False(app.Heard(AccessibleRole.PushButton, "Pick a day").States.HasFlag(AccessibleStates.Focused));

        // One press of Up gives "1" and leaves the focus where it was, so the arrow turns the
        // wheel and does not move on to another control.
        app.PressKey(Key.Up).Settle();
        Assert.Equal("1", app.Heard(AccessibleRole.SpinButton).ValueText);
        Assert.Equal(wheel.Id, app.ScreenReader.Latest().FocusedId);
    }

    [Fact]
    public void A_pop_up_is_a_modal_dialog_that_holds_its_controls_and_nothing_else()
    {
        using var app = TestApp.Start(Flow("Read"));
        app.TapNode("Edit Title Button");
        var dialog = app.Heard(AccessibleRole.Dialog);
        Assert.True(dialog.States.HasFlag(AccessibleStates.Modal));
        Assert.False(string.IsNullOrEmpty(dialog.Name));
        Assert.Contains(app.HeardWithin(dialog), control => control.Role == AccessibleRole.Entry);
        // While the pop-up is open it is the only child of the window's frame, so a screen reader
        // cannot wander into the page behind it.
        Assert.Equal([dialog.Id], app.HeardWithin(app.Heard(AccessibleRole.Frame)).Select(control => control.Id));
    }

    [Theory]
    [InlineData(Language.English, "done")]
    [InlineData(Language.German, "erledigt")]
    public void The_symbols_of_a_value_are_said_in_words(Language language, string done)
    {
        // The value is tracked for the day that the app takes as today, because the track button
        // describes the day shown.
        var data = Project([Flow("Walk", FlowType.Done).Tracked("2026-03-14", 1)]);
        using var app = TestApp.Start(new Installation(data) { Today = "2026-03-14", Language = language });
        Assert.Equal(done, app.Heard(AccessibleRole.PushButton, "Walk").Description);
    }

    [Theory]
    [InlineData(Language.English, "Not tracked yet", "Pick a day", "Today")]
    [InlineData(Language.German, "Noch nicht erfasst", "Tag wählen", "Heute")]
    public void A_track_button_whose_day_has_no_value_says_that_it_is_not_tracked_yet_and_the_calendar_its_day(
        Language language, string notTracked, string pickDay, string today)
    {
        var data = Project([Flow("Walk", FlowType.Done)]);
        using var app = TestApp.Start(new Installation(data) { Today = "2026-03-14", Language = language });
        Assert.Equal(notTracked, app.Heard(AccessibleRole.PushButton, "Walk").Description);
        // The day that the calendar button holds stands beside it, under its touch area.
        Assert.Equal(today, app.Heard(AccessibleRole.PushButton, pickDay).Description);

        // Opening the panel must not change what the calendar button says, so the same description
        // is asked for again with the panel open.
        app.AskOf(AccessibleRole.PushButton, "Walk", AccessibleRequestKind.Click);
        Assert.Equal(today, app.Heard(AccessibleRole.PushButton, pickDay).Description);
        app.AskOf(AccessibleRole.SpinButton, null, AccessibleRequestKind.SetValue, 1).PressKey(Key.Escape).Settle();
        // Only the change is checked here; which words describe a value of 1 is the matter of the
        // test above.
        Assert.NotEqual(notTracked, app.Heard(AccessibleRole.PushButton, "Walk").Description);
    }

    [Fact]
    public void A_track_button_tells_its_new_value_when_its_panel_has_closed()
    {
        using var app = TestApp.Start(Flow("Read"));
        var trackButton = app.Heard(AccessibleRole.PushButton, "Read");
        app.AskOf(AccessibleRole.PushButton, "Read", AccessibleRequestKind.Click);
        app.AskOf(AccessibleRole.SpinButton, null, AccessibleRequestKind.SetValue, 3);
        // Setting the wheel has sent notices of its own. Dropping them here leaves only what
        // closing the panel tells.
        app.TakeNotices();

        app.PressKey(Key.Escape).Settle();
        // Notices compare by value, so kind, id and text must all match. Single also rules out a
        // button that tells the same value twice.
        Assert.Single(app.TakeNotices(), notice => notice == new AccessibleNotice(
            AccessibleNoticeKind.Redescribed, trackButton.Id, Text: "3"));
        // At rest nothing more is told.
        Assert.DoesNotContain(app.Settle().TakeNotices(), notice => notice.Kind == AccessibleNoticeKind.Redescribed);
    }

    [Fact]
    public void The_bar_button_is_told_as_opening_the_menu_only_while_it_shows_the_menu()
    {
        using var app = TestApp.Start(Flow("Read"));
        var menu = app.Heard(AccessibleRole.PushButton, "Menu").States;
        // The mask keeps three flags and ignores the rest, such as those for focus. Expanded is in
        // the mask but not in the expected value, so a menu that is told as already open fails.
        Assert.Equal(AccessibleStates.HasPopup | AccessibleStates.Expandable,
            menu & (AccessibleStates.HasPopup | AccessibleStates.Expandable | AccessibleStates.Expanded));

        // On the create page it shows a cross, which closes the page and opens nothing.
        app.OpenCreatePage().Settle();
        var close = app.Heard(AccessibleRole.PushButton, "Close").States;
        Assert.Equal(AccessibleStates.None, close & (AccessibleStates.HasPopup | AccessibleStates.Expandable | AccessibleStates.Expanded));
    }

    [Fact]
    public void A_switch_that_the_user_turns_tells_its_new_state()
    {
        using var app = TestApp.Start(Flow("Read")).OpenSettings().TabTo("Dark Theme/Handler");
        var darkTheme = app.Heard(AccessibleRole.ToggleButton, "Dark theme");
        // The starting state is checked first, since the notice below only makes sense for a
        // switch that goes from off to on.
        Assert.False(darkTheme.States.HasFlag(AccessibleStates.Checked));
        app.TakeNotices();

        app.PressKey(Key.Enter);
        Assert.True(app.Heard(AccessibleRole.ToggleButton, "Dark theme").States.HasFlag(AccessibleStates.Checked));
        // A StateChanged notice carries the changed state as a number in its third value, here the
        // flag Checked.
        var turned = new AccessibleNotice(AccessibleNoticeKind.StateChanged, darkTheme.Id, (int)AccessibleStates.Checked);
        Assert.Equal(1, app.TakeNotices().Count(notice => notice == turned));
    }

    [Fact]
    public void A_pop_up_that_comes_and_goes_is_told_as_a_child_of_the_window()
    {
        using var app = TestApp.Start(Flow("Read"));
        app.TakeNotices();
        app.TapNode("Edit Title Button");
        var dialog = app.Heard(AccessibleRole.Dialog);
        // For a child that comes or goes, the notice gives the child's id and its place among the
        // children of its parent.
        var came = new AccessibleNotice(AccessibleNoticeKind.ChildAdded, dialog.Id, dialog.IndexInParent);
        Assert.Equal(1, app.TakeNotices().Count(notice => notice == came));

        app.PressBack();
        // The pop-up is no longer in the tree, so its id and place are taken from the entry heard
        // while it was open.
        var went = new AccessibleNotice(AccessibleNoticeKind.ChildRemoved, dialog.Id, dialog.IndexInParent);
        Assert.Equal(1, app.TakeNotices().Count(notice => notice == went));
    }

    /// <summary>
    /// The window keeps one id, WindowId, while its name follows the page. The notice therefore
    /// carries the new name, and going back must tell the old title again, once each way.
    /// </summary>
    [Fact]
    public void A_page_that_opens_or_closes_renames_the_window_by_the_title_that_it_shows()
    {
        using var app = TestApp.Start(Flow("Read"));
        Assert.Equal("My year", app.Heard(AccessibleRole.Frame).Name);
        app.TakeNotices();

        app.OpenSettings().Settle();
        Assert.Equal("Settings", app.Heard(AccessibleRole.Frame).Name);
        Assert.Single(app.TakeNotices(), notice => notice == new AccessibleNotice(
            AccessibleNoticeKind.Renamed, AccessibleSnapshot.WindowId, Text: "Settings"));
        app.PressBack().Settle();
        Assert.Single(app.TakeNotices(), notice => notice == new AccessibleNotice(
            AccessibleNoticeKind.Renamed, AccessibleSnapshot.WindowId, Text: "My year"));
    }

    [Fact]
    public void A_page_that_opens_or_closes_is_told_as_a_child_of_the_window_and_each_page_is_another()
    {
        using var app = TestApp.Start(Flow("Read"));
        // A page is heard as a panel. Its id is kept to recognise the page in the notices after it
        // has left the tree.
        int workArea = app.Heard(AccessibleRole.Panel).Id;
        app.TakeNotices();

        app.OpenSettings().Settle();
        var settings = app.Heard(AccessibleRole.Panel);
        Assert.Contains(app.HeardWithin(settings), control => control.Name == "Dark theme");
        var opened = app.TakeNotices();
        Assert.Contains(opened, notice => notice.Kind == AccessibleNoticeKind.ChildAdded && notice.Id == settings.Id);
        Assert.Contains(opened, notice => notice.Kind == AccessibleNoticeKind.ChildRemoved && notice.Id == workArea);

        app.PressBack().Settle();
        var closed = app.TakeNotices();
        Assert.Contains(closed, notice => notice.Kind == AccessibleNoticeKind.ChildRemoved && notice.Id == settings.Id);
        // The work area returns under the id that it had before, so leaving the tree does not make
        // it a new page.
        Assert.Contains(closed, notice => notice.Kind == AccessibleNoticeKind.ChildAdded && notice.Id == workArea);

        // The page of a task and its edit page take turns in the same place, and are two pages to a screen reader.
        app.OpenFlow("Read").Settle();
        int task = app.Heard(AccessibleRole.Panel).Id;
        app.TakeNotices();
        // On the page of a task the menu button leads to its edit page.
        app.TapMenuButton().Settle();
        int edit = app.Heard(AccessibleRole.Panel).Id;
        Assert.NotEqual(task, edit);
        var turned = app.TakeNotices();
        Assert.Contains(turned, notice => notice.Kind == AccessibleNoticeKind.ChildRemoved && notice.Id == task);
        Assert.Contains(turned, notice => notice.Kind == AccessibleNoticeKind.ChildAdded && notice.Id == edit);
    }

    [Fact]
    public void What_comes_into_the_tree_and_goes_from_it_is_told_for_a_screen_readers_cache()
    {
        using var app = TestApp.Start(Flow("Read"));
        int tasks = app.Heard(AccessibleRole.List).Id;
        app.TakeNotices();
        app.TapNode("Edit Title Button");
        var dialog = app.Heard(AccessibleRole.Dialog);
        var field = app.Heard(AccessibleRole.Entry, "Name");
        var came = app.TakeNotices();
        // Added and Removed go to entries at any depth, not just to children of the window: the
        // field inside the pop-up is told as well as the pop-up, and the task list behind it is
        // told as gone.
        Assert.Contains(new AccessibleNotice(AccessibleNoticeKind.Added, dialog.Id), came);
        Assert.Contains(new AccessibleNotice(AccessibleNoticeKind.Added, field.Id), came);
        Assert.Contains(new AccessibleNotice(AccessibleNoticeKind.Removed, tasks), came);
        // The window was there all along, so telling it as added would be wrong.
        Assert.DoesNotContain(new AccessibleNotice(AccessibleNoticeKind.Added, AccessibleSnapshot.WindowId), came);

        app.PressBack();
        var went = app.TakeNotices();
        Assert.Contains(new AccessibleNotice(AccessibleNoticeKind.Removed, dialog.Id), went);
        Assert.Contains(new AccessibleNotice(AccessibleNoticeKind.Removed, field.Id), went);
    }

    [Fact]
    public void Typing_in_a_field_tells_what_it_gained_and_lost_and_where_its_caret_went()
    {
        using var app = TestApp.Start(Flow("Read"));
        // End puts the caret behind the seven characters of "My year", so the places in the
        // notices below are known.
        app.AskOf(AccessibleRole.PushButton, "My year", AccessibleRequestKind.Click).Settle().PressKey(Key.End);
        int field = app.Heard(AccessibleRole.Entry, "Name").Id;
        app.TakeNotices();

        app.Type("s");
        // The "s" goes in at 7 and the caret moves on to 8. The sequences are compared whole, so
        // the change of text must be told before the caret, and nothing else of this field.
        Assert.Equal(
            [new(AccessibleNoticeKind.TextInserted, field, 7, "s"), new(AccessibleNoticeKind.CaretMoved, field, 8)],
            app.TakeNotices().Where(notice => notice.Id == field));
        app.PressKey(Key.Backspace);
        // Backspace takes out the character that stands at 7, the one just typed, and the caret
        // returns to 7.
        Assert.Equal(
            [new(AccessibleNoticeKind.TextDeleted, field, 7, "s"), new(AccessibleNoticeKind.CaretMoved, field, 7)],
            app.TakeNotices().Where(notice => notice.Id == field));
    }

    [Fact]
    public void With_a_screen_reader_listening_a_screen_at_rest_still_draws_and_allocates_nothing()
    {
        using var app = TestApp.Start(Flow("Read"));
        // The property is read for its effect alone: without it the cost would be that of an app
        // with no screen reader listening.
        _ = app.ScreenReader;
        Assert.Equal((0, 0), app.Settle().CostOf(frames: 60));
    }

    /// <summary>
    /// Matches a "&lt;", at least one character that is neither bracket, and a "&gt;". So
    /// "&lt;b&gt;" is a tag, while "a &lt; b" and "&lt;&gt;" are not.
    /// </summary>
    [GeneratedRegex("<[^<>]+>")]
    private static partial Regex Tag();

    /// <summary>
    /// Yields the node itself first and ends with the root, whose parent is null. It is lazy, so
    /// Any stops climbing at the first match.
    /// </summary>
    private static IEnumerable<Node> AncestorsAndSelf(Node node)
    {
        for (var above = node; above is not null; above = above.Parent)
            yield return above;
    }
}
