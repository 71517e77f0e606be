/*
 * Checks what the accessibility objects of the running program answer when their COM methods are
 * called directly. Each test starts an app, connects a UiAutomation to its screen reader and walks
 * from the root it gets, with Find and Children, to the object it needs. What a pattern's call
 * changed is looked for only after Settle, and events only after SendPending. The helpers at the
 * end turn raw pointers and texts into managed values and release them, so a test that takes a
 * pointer itself must pass it to Managed.
 */
using System.Runtime.InteropServices;
using System.Runtime.InteropServices.Marshalling;
using Brivant.Desktop.Windows;
using Brivant.Toolkit;
using static Brivant.Desktop.Windows.Uia;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Desktop;

/// <summary>
/// The Windows build's objects as a UI Automation client in the same process reaches them, through their COM interfaces: what
/// Wine's UI Automation cannot do from another process (patterns, rectangles, points, focus) is tried here.
/// </summary>
public sealed unsafe class UiAutomationTests
{
    [Theory]
    [InlineData(Language.English, "Menu")]
    [InlineData(Language.German, "Menü")]
    public void A_client_tracks_a_day_and_opens_the_menu_through_the_patterns_as_keys_and_clicks_would(Language language, string menu)
    {
        // The app is declared before the automation, so that it is disposed after it: the
        // automation reads the app's screen reader.
        using var app = TestApp.Start(new Installation(Project([Flow("Read")])) { Language = language });
        using var automation = new UiAutomation(() => app.ScreenReader);
        var root = automation.Connect();
        // The window is called by the page's title, as on Linux: on the work area, the project's name.
        Assert.Equal(("My year", WindowType), (NameOf(root), TypeOf(root)));

        var track = Find(root, "Read", ButtonType);
        Assert.Equal((true, false), (Offers(track, InvokePattern), Offers(track, TogglePattern)));
        Assert.Equal(Ok, ((IInvokeProvider)track).Invoke());
        app.Settle();

        var wheel = (IRangeValueProvider)Find(root, null, SpinnerType);
        // Plain locals can lend their address without fixed, as long as no lambda captures them.
        double least, most;
        Assert.Equal((Ok, Ok), (wheel.GetMinimum(&least), wheel.GetMaximum(&most)));
        Assert.Equal(Ok, wheel.SetValue(7));
        // The refused value comes between the 7 and the reading below, which so also shows that a
        // refusal leaves the old value in place.
        Assert.Equal(InvalidArgument, wheel.SetValue(most + 1));
        app.Settle();
        double value;
        wheel.GetValue(&value);
        Assert.Equal((0, 7), (least, value));
        Assert.Equal("7", ValueText((IValueProvider)wheel));
        // Read from what was saved, not from the wheel: exactly one value, 7.
        Assert.Equal([7], app.PressKey(Key.Escape).SwitchAway().SavedFlow("Read").GoalData.Values);

        // The panel has gone; the focus is back on the button that opened it.
        Assert.Equal(ElementNotAvailable, wheel.SetValue(3));
        // Same asks for the very object found before the panel opened, so a control has to keep
        // its object while other things come and go. The focus is asked both of the root and of
        // the button.
        Assert.Same(track, Focused(root));
        Assert.True(Flag(track, HasKeyboardFocusProperty));

        // The open menu covers its button, which a press on the menu's side gives the focus back to.
        var button = (IExpandCollapseProvider)Find(root, menu, ButtonType);
        Assert.Equal(Collapsed, State(button));
        // Collapsing what is already collapsed has to succeed too, not answer with an error.
        Assert.Equal(Ok, button.Collapse());
        Assert.Equal(Ok, button.Expand());
        app.Settle();
        Assert.NotNull(FindOrNone(root, null, MenuType));
        app.PressKey(Key.Escape);
        Assert.Null(FindOrNone(root, null, MenuType));
        Assert.Equal(Collapsed, State(button));
    }

    [Fact]
    public void A_point_of_the_screen_finds_the_control_that_covers_it_in_screen_pixels()
    {
        using var app = TestApp.Start(Flow("Read"));
        using var automation = new UiAutomation(() => app.ScreenReader);
        var root = automation.Connect();
        // The screen at half its size, 10 pixels from the client area's left and 20 from its top.
        automation.Place(new PixelArea(10, 20, (int)Screen.Width / 2, (int)Screen.Height / 2));

        var track = Find(root, "Read", ButtonType);
        var entry = app.Heard(AccessibleRole.PushButton, "Read");
        UiaRect box;
        Assert.Equal(Ok, track.GetBoundingRectangle(&box));
        // A button at (200, 100) and 80 wide in the app's own units has to come out at left 10 +
        // 100 = 110, top 20 + 50 = 70 and width 40.
        Assert.Equal((10 + (entry.X / 2), 20 + (entry.Y / 2), entry.Width / 2), (box.Left, box.Top, box.Width), PixelComparer);

        nint found;
        // The middle of the box, so that rounding at an edge cannot hit a neighbour.
        Assert.Equal(Ok, root.ElementProviderFromPoint(box.Left + (box.Width / 2), box.Top + (box.Height / 2), &found));
        Assert.Same(track, Managed(found));
    }

    [Fact]
    public void A_list_that_chooses_tells_its_chosen_child_and_a_list_of_tasks_chooses_nothing()
    {
        using var app = Stop.All.Single(stop => stop.Name == "create").Visit(Language.English, dark: false);
        using var automation = new UiAutomation(() => app.ScreenReader);
        var root = automation.Connect();
        var types = Find(root, null, ListType);
        Assert.True(Offers(types, SelectionPattern));
        Assert.Equal(["Count"], types.Chosen()!.Select(NameOf));

        // Select has to replace the choice, not add to it: the list below holds "Stars" alone.
        Assert.Equal(Ok, ((ISelectionItemProvider)Find(types, "Stars", ListItemType)).Select());
        app.Settle();
        Assert.Equal(["Stars"], types.Chosen()!.Select(NameOf));

        // A second app with an automation of its own, since the list of tasks is on another page
        // than the one visited above.
        using var tasks = TestApp.Start(Flow("Read"));
        using var other = new UiAutomation(() => tasks.ScreenReader);
        Assert.False(Offers(Find(other.Connect(), null, ListType), SelectionPattern));
    }

    [Fact]
    public void A_pop_up_that_opens_is_told_as_a_window_that_opened_and_as_it_closes_the_window_loses_it_only_to_a_listener()
    {
        using var app = TestApp.Start(Flow("Read"));
        var events = new HeardEvents();
        using var automation = new UiAutomation(() => app.ScreenReader, events);
        var root = automation.Connect();
        // Sends what the start itself caused and drops it, so that the list holds only what the
        // pop-up brings.
        automation.SendPending();
        events.Heard.Clear();

        app.TapNode("Edit Title Button");
        automation.SendPending();
        var dialog = Find(root, "Edit project", WindowType);
        Assert.Contains((dialog, WindowOpenedEvent), events.Heard);
        // The opening is told on the dialog itself, the closing on the root, as a dialog that has
        // gone can no longer be the one to tell it.
        Assert.Contains((dialog, StructureEvent + ChildAdded), events.Heard);

        events.Heard.Clear();
        app.PressBack();
        automation.SendPending();
        Assert.Contains((root, StructureEvent + ChildRemoved), events.Heard);

        // With no client listening, nothing is raised.
        (events.Listening, events.Heard) = (false, []);
        // The same tap that raised events above, so an empty list is due to the missing listener
        // and not to a tap without effect.
        app.TapNode("Edit Title Button");
        automation.SendPending();
        Assert.Empty(events.Heard);
    }

    // Stands for the structure events among the others, which are numbered from 20000.
    private const int StructureEvent = -100;

    /// <summary>
    /// Keeps events, property changes and structure changes in one list of pairs, told apart by
    /// their number alone. The new value of a property and the id of a structure change are
    /// dropped.
    /// </summary>
    private sealed class HeardEvents : IUiaEvents
    {
        public bool Listening { get; set; } = true;

        public List<(UiaElement, int)> Heard { get; set; } = [];

        public bool ClientsListen => Listening;

        public void Raise(UiaElement element, int eventId) => Heard.Add((element, eventId));

        public void RaiseProperty(UiaElement element, int property, Variant after) => Heard.Add((element, property));

        public void RaiseStructure(UiaElement element, int change, int id) => Heard.Add((element, StructureEvent + change));
    }

    /// <summary>
    /// Allows for rounding in the scaled numbers: 110.004 equals 110, 110.02 does not. It has no
    /// hash function, so it serves to compare but not as the comparer of a set or dictionary.
    /// </summary>
    private static readonly IEqualityComparer<(double, double, double)> PixelComparer =
        EqualityComparer<(double, double, double)>.Create(
            (a, b) => Math.Abs(a.Item1 - b.Item1) < 0.01 && Math.Abs(a.Item2 - b.Item2) < 0.01 && Math.Abs(a.Item3 - b.Item3) < 0.01);

    // The first object of a control type, and of a name where one is given, depth first, as a client walks the tree.
    private static UiaElement Find(UiaElement from, string? name, int type) =>
        FindOrNone(from, name, type) ?? throw new InvalidOperationException($"No object of the type {type} is called \"{name}\".");

    /// <summary>
    /// Looks only below the given object, never at itself. A child's whole subtree comes before its
    /// next sibling, and a null name matches objects of any name or none.
    /// </summary>
    private static UiaElement? FindOrNone(UiaElement from, string? name, int type)
    {
        foreach (var child in Children(from))
        {
            if (TypeOf(child) == type && (name is null || NameOf(child) == name))
                return child;
            if (FindOrNone(child, name, type) is { } below)
                return below;
        }

        return null;
    }

    private static List<UiaElement> Children(UiaElement parent)
    {
        List<UiaElement> children = [];
        nint next;
        Assert.Equal(Ok, parent.Navigate((int)Direction.FirstChild, &next));
        // A zero pointer, which Managed turns into null, marks the end; for a parent without
        // children it comes at once.
        while (Managed(next) is { } child)
        {
            children.Add(child);
            Assert.Equal(Ok, child.Navigate((int)Direction.NextSibling, &next));
        }

        return children;
    }

    private static UiaElement? Focused(UiaRoot root)
    {
        nint focused;
        Assert.Equal(Ok, root.GetFocus(&focused));
        return Managed(focused);
    }

    // The object behind a COM pointer that a call gave, which the caller releases.
    private static UiaElement? Managed(nint pointer)
    {
        if (pointer == 0)
            return null;
        // The object lives in this process, so the marshaller unwraps the pointer to the
        // UiaElement itself rather than a wrapper. The cast and the tests' Assert.Same rest on
        // that. The reference that came with the pointer is given back only afterwards.
        var element = (UiaElement)ComInterfaceMarshaller<IRawElementProviderFragment>.ConvertToManaged((void*)pointer)!;
        Marshal.Release(pointer);
        return element;
    }

    private static bool Offers(UiaElement element, int pattern)
    {
        nint provider;
        // A pattern that is not offered is no error: the call still answers Ok, with a zero
        // pointer.
        Assert.Equal(Ok, element.GetPatternProvider(pattern, &provider));
        if (provider != 0)
            Marshal.Release(provider);
        return provider != 0;
    }

    private static string? NameOf(UiaElement element)
    {
        var value = Property(element, NameProperty);
        // The pointer is a text only if the kind says so; otherwise there is nothing to read or
        // free.
        if (value.Kind != Variant.Text)
            return null;
        // Copies the text into a managed string, so the BSTR, which belongs to the caller, can be
        // freed next.
        string name = Marshal.PtrToStringBSTR(value.Pointer);
        Marshal.FreeBSTR(value.Pointer);
        return name;
    }

    private static int TypeOf(UiaElement element) => Property(element, ControlTypeProperty).IntValue;

    /// <summary>
    /// COM's true is -1, not 1, hence the comparison with zero.
    /// </summary>
    private static bool Flag(UiaElement element, int property) => Property(element, property).BooleanValue != 0;

    /// <summary>
    /// The caller owns what the variant holds: whoever asks for a text has to free it, as NameOf
    /// does.
    /// </summary>
    private static Variant Property(UiaElement element, int property)
    {
        Variant value;
        Assert.Equal(Ok, element.GetPropertyValue(property, &value));
        return value;
    }

    /// <summary>
    /// Here the text comes as a bare BSTR without a variant around it, and is the caller's to free
    /// all the same.
    /// </summary>
    private static string ValueText(IValueProvider provider)
    {
        nint text;
        Assert.Equal(Ok, provider.GetValue(&text));
        string value = Marshal.PtrToStringBSTR(text);
        Marshal.FreeBSTR(text);
        return value;
    }

    private static int State(IExpandCollapseProvider provider)
    {
        int state;
        Assert.Equal(Ok, provider.GetExpandCollapseState(&state));
        return state;
    }
}
