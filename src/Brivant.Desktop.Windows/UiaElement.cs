/*
 * Answers UI Automation's calls about one control, and through UiaRoot about the whole window. An
 * element keeps just its host and id, so a call looks the id up afresh with Host.TryRead, and a
 * control that has gone gives ElementNotAvailable. Clients move between elements with Navigate,
 * the root's hit test and its focus query, which hand out what Host.ElementOf or Host.ElementAt
 * gives. GetPatternProvider then returns the same object as another interface, whose methods
 * either read the entry or pass a request to the host. Methods that can fail clear their output
 * before the lookup, so a failure leaves no stale pointer or number behind.
 */
using System.Runtime.InteropServices;
using System.Runtime.InteropServices.Marshalling;
using static Brivant.Desktop.Windows.Uia;

namespace Brivant.Desktop.Windows;

/// <summary>
/// One object of the snapshot as UI Automation sees it, known by its id: every answer reads the newest snapshot, and what is
/// to be done is queued for the frame thread. It offers a pattern only where the control has the matching action or value.
/// </summary>
[GeneratedComClass]
internal unsafe partial class UiaElement(UiAutomation host, int id) : IRawElementProviderSimple, IRawElementProviderFragment,
    IInvokeProvider, IValueProvider, IRangeValueProvider, IToggleProvider, IExpandCollapseProvider, ISelectionItemProvider,
    ISelectionProvider
{
    // As the keys turn a wheel: a line for an arrow, ten for a page.
    private const int SmallChange = 1, LargeChange = 10;

    public int Id { get; } = id;

    protected UiAutomation Host { get; } = host;

    /// <summary>A new COM pointer to an object as one of its interfaces, or zero for none.</summary>
    public static nint Pointer<T>(T? provider)
        where T : class => provider is null ? 0 : (nint)ComInterfaceMarshaller<T>.ConvertToUnmanaged(provider);

    public int GetProviderOptions(int* options)
    {
        *options = ServerSideProvider;
        return Ok;
    }

    /// <summary>
    /// The pattern is matched together with a guard on the entry, so a pattern the control lacks
    /// gives zero with Ok, which tells the client that it is not supported. One control can offer
    /// several: an entry with HasValue but no Text answers both ValuePattern and RangeValuePattern.
    /// </summary>
    public int GetPatternProvider(int pattern, nint* provider)
    {
        *provider = 0;
        if (!Host.TryRead(Id, out var entry))
            return ElementNotAvailable;
        *provider = pattern switch
        {
            InvokePattern when Invokes(entry) => Pointer<IInvokeProvider>(this),
            ValuePattern when entry.Text is not null || entry.HasValue => Pointer<IValueProvider>(this),
            RangeValuePattern when entry.HasValue => Pointer<IRangeValueProvider>(this),
            TogglePattern when entry.Role == AccessibleRole.ToggleButton => Pointer<IToggleProvider>(this),
            ExpandCollapsePattern when entry.States.HasFlag(AccessibleStates.Expandable) => Pointer<IExpandCollapseProvider>(this),
            SelectionItemPattern when IsChoice(entry.Role) => Pointer<ISelectionItemProvider>(this),
            SelectionPattern when Chooses() => Pointer<ISelectionProvider>(this),
            _ => 0,
        };
        return Ok;
    }

    /// <summary>
    /// A property without an answer leaves the variant empty and still returns Ok, so UI Automation
    /// uses its own default. An empty name or description takes this way too, as its guard fails
    /// and the switch falls through to the last arm.
    /// </summary>
    public int GetPropertyValue(int property, Variant* value)
    {
        *value = default;
        if (!Host.TryRead(Id, out var entry))
            return ElementNotAvailable;
        *value = property switch
        {
            ControlTypeProperty => Variant.Of(ControlType(entry.Role)),
            NameProperty when entry.Name.Length > 0 => Variant.Of(entry.Name),
            HelpTextProperty when entry.Description.Length > 0 => Variant.Of(entry.Description),
            HasKeyboardFocusProperty => Variant.Of(entry.States.HasFlag(AccessibleStates.Focused)),
            IsKeyboardFocusableProperty => Variant.Of(entry.States.HasFlag(AccessibleStates.Focusable)),
            IsEnabledProperty => Variant.Of(entry.States.HasFlag(AccessibleStates.Enabled)),
            IsOffscreenProperty => Variant.Of(false),
            IsDialogProperty => Variant.Of(entry.Role is AccessibleRole.Dialog or AccessibleRole.Alert),
            _ => default,
        };
        return Ok;
    }

    /// <summary>
    /// Zero says that no window of its own hosts this element; UiaRoot overrides this, being the
    /// one tied to a window handle.
    /// </summary>
    public virtual int GetHostRawElementProvider(nint* host)
    {
        *host = 0;
        return Ok;
    }

    public int Navigate(int direction, nint* fragment)
    {
        *fragment = 0;
        // No relative in that direction and no such element look alike here, so a second read
        // tells them apart: a last child asked for its next sibling gives Ok with zero, a vanished
        // one ElementNotAvailable.
        if (!Host.TryRelated(Id, (Direction)direction, out int related))
            return Host.TryRead(Id, out _) ? Ok : ElementNotAvailable;
        *fragment = Pointer<IRawElementProviderFragment>(Host.ElementOf(related));
        return Ok;
    }

    /// <summary>
    /// Clients compare runtime ids to tell whether two elements are the same. AppendRuntimeId asks
    /// UI Automation to put the window's own id in front, so that Id has to be unique only within
    /// this window.
    /// </summary>
    public virtual int GetRuntimeId(nint* ids)
    {
        *ids = 0;
        var array = SafeArrayCreateVector(Variant.Int, 0, 2);
        int[] parts = [AppendRuntimeId, Id];
        for (int i = 0; i < parts.Length; i++)
        {
            // SafeArrayPutElement takes the address of the index and of the number, and a local
            // has a fixed address where an element of a managed array would have to be pinned.
            int part = parts[i];
            SafeArrayPutElement(array, &i, &part);
        }

        *ids = array;
        return Ok;
    }

    public int GetBoundingRectangle(UiaRect* rectangle)
    {
        *rectangle = default;
        // Host.Pixels turns the entry's place into the screen rectangle; for a control that has
        // gone the rectangle stays all zero.
        if (!Host.TryRead(Id, out var entry))
            return ElementNotAvailable;
        *rectangle = Host.Pixels(entry);
        return Ok;
    }

    /// <summary>
    /// Zero means that no other fragment root is nested inside this element.
    /// </summary>
    public int GetEmbeddedFragmentRoots(nint* roots)
    {
        *roots = 0;
        return Ok;
    }

    /// <summary>
    /// Ok means that the request was queued, not that the focus has moved.
    /// </summary>
    public int SetFocus() => Ask(AccessibleRequestKind.Focus);

    public int GetFragmentRoot(nint* root)
    {
        *root = Pointer<IRawElementProviderFragmentRoot>(Host.Root);
        return Ok;
    }

    public int Invoke() => Ask(AccessibleRequestKind.Click);

    /// <summary>
    /// Replaces the whole text, as typing over a full selection would: with "abc" in the field the
    /// request covers 0 to 3. A control without text, or with text that is not Editable, refuses
    /// with ElementNotEnabled.
    /// </summary>
    public int SetValue(char* value)
    {
        if (!Host.TryRead(Id, out var entry))
            return ElementNotAvailable;
        if (entry.Text is null || !entry.States.HasFlag(AccessibleStates.Editable))
            return ElementNotEnabled;
        // The string is built here because the caller's buffer need not outlive the call, while
        // the request is carried out later.
        Host.Request(new(AccessibleRequestKind.ReplaceText, Id, 0, entry.Text.Length, new string(value)));
        return Ok;
    }

    // A field's value is its text; a wheel's the text it shows for its line, which only the wheel itself sets.
    public int GetValue(nint* value)
    {
        *value = 0;
        if (!Host.TryRead(Id, out var entry))
            return ElementNotAvailable;
        *value = Marshal.StringToBSTR(entry.Text ?? entry.ValueText ?? "");
        return Ok;
    }

    /// <summary>
    /// Implemented explicitly because IRangeValueProvider declares a method of the same signature
    /// with another answer. Here only editable text counts as writable, which matches what SetValue
    /// of a text accepts.
    /// </summary>
    int IValueProvider.GetIsReadOnly(int* readOnly)
    {
        *readOnly = 0;
        if (!Host.TryRead(Id, out var entry))
            return ElementNotAvailable;
        *readOnly = entry.Text is not null && entry.States.HasFlag(AccessibleStates.Editable) ? 0 : 1;
        return Ok;
    }

    public int SetValue(double value)
    {
        if (!Host.TryRead(Id, out var entry) || !entry.HasValue)
            return ElementNotAvailable;
        // NaN needs its own test, since both comparisons are false for it and it would reach the
        // cast. Both limits are allowed.
        if (double.IsNaN(value) || value < entry.Least || value > entry.Most)
            return InvalidArgument;
        // Math.Round takes halves to the even neighbour, so 2.5 asks for 2 and 3.5 for 4.
        Host.Request(new(AccessibleRequestKind.SetValue, Id, (int)Math.Round(value)));
        return Ok;
    }

    public int GetValue(double* value) => ReadNumber(value, static entry => entry.Value);

    /// <summary>
    /// Zero without a lookup: an element that offers this pattern has a value, and SetValue of a
    /// number takes it.
    /// </summary>
    int IRangeValueProvider.GetIsReadOnly(int* readOnly)
    {
        *readOnly = 0;
        return Ok;
    }

    public int GetMaximum(double* most) => ReadNumber(most, static entry => entry.Most);

    public int GetMinimum(double* least) => ReadNumber(least, static entry => entry.Least);

    /// <summary>
    /// Goes through ReadNumber although the step is constant, so that a control that has gone or
    /// has no value still gives ElementNotAvailable.
    /// </summary>
    public int GetLargeChange(double* change) => ReadNumber(change, static _ => LargeChange);

    public int GetSmallChange(double* change) => ReadNumber(change, static _ => SmallChange);

    /// <summary>
    /// The same click as Invoke; the new state shows in GetToggleState only once a later snapshot
    /// has it.
    /// </summary>
    public int Toggle() => Ask(AccessibleRequestKind.Click);

    public int GetToggleState(int* state) =>
        ReadState(state, static entry => entry.States.HasFlag(AccessibleStates.Checked) ? On : Off);

    // The menu button opens and closes the menu with one press.
    public int Expand() => ClickUnless(AccessibleStates.Expanded, wanted: true);

    /// <summary>
    /// Does nothing on a closed menu, where a click would open it.
    /// </summary>
    public int Collapse() => ClickUnless(AccessibleStates.Expanded, wanted: false);

    public int GetExpandCollapseState(int* state) =>
        ReadState(state, static entry => entry.States.HasFlag(AccessibleStates.Expanded) ? Expanded : Collapsed);

    // A choice is made by pressing it, and only one is made at a time.
    public int Select()
    {
        if (!Host.TryRead(Id, out var entry))
            return ElementNotAvailable;
        // A choice already made is not pressed again, so selecting it twice sends a single click
        // once the snapshot shows it chosen.
        return Accessibility.IsChosen(entry.States) ? Ok : Ask(AccessibleRequestKind.Click);
    }

    /// <summary>
    /// With one choice at a time, adding to the selection comes to the same as replacing it.
    /// </summary>
    public int AddToSelection() => Select();

    /// <summary>
    /// A chosen item cannot be cleared without choosing another, so that is InvalidOperation; for
    /// one not chosen there is nothing to do.
    /// </summary>
    public int RemoveFromSelection()
    {
        if (!Host.TryRead(Id, out var entry))
            return ElementNotAvailable;
        return Accessibility.IsChosen(entry.States) ? InvalidOperation : Ok;
    }

    public int GetIsSelected(int* selected) => ReadState(selected, static entry => Accessibility.IsChosen(entry.States) ? 1 : 0);

    /// <summary>
    /// The container is the direct parent in the snapshot, whatever its role.
    /// </summary>
    public int GetSelectionContainer(nint* container)
    {
        *container = 0;
        if (!Host.TryRelated(Id, Direction.Parent, out int parent))
            return Host.TryRead(Id, out _) ? Ok : ElementNotAvailable;
        *container = Pointer<IRawElementProviderSimple>(Host.ElementOf(parent));
        return Ok;
    }

    // A list of choices or a table of days holds one chosen child at the most, which a press on another replaces.
    public int GetSelection(nint* chosen)
    {
        *chosen = 0;
        if (Chosen() is not { } elements)
            return ElementNotAvailable;
        var array = SafeArrayCreateVector(Variant.Unknown, 0, (uint)elements.Count);
        for (int i = 0; i < elements.Count; i++)
        {
            // Pointer returns a reference that this method owns, and SafeArrayPutElement adds one
            // for the array. Without the release below, each query would leak a reference. For
            // interfaces the call takes the pointer itself, not its address.
            nint element = Pointer<IRawElementProviderSimple>(elements[i]);
            SafeArrayPutElement(array, &i, (void*)element);
            Marshal.Release(element);
        }

        *chosen = array;
        return Ok;
    }

    /// <summary>The children that a list or a table has chosen, or null where it has gone from the screen.</summary>
    internal List<UiaElement>? Chosen()
    {
        // An empty list means that nothing is chosen, and GetSelection then returns an array of
        // length zero; only null stands for a missing element.
        List<int> ids = [];
        return Host.TryChosen(Id, out _, ids) ? ids.ConvertAll(Host.ElementOf) : null;
    }

    /// <summary>
    /// The answer stays zero, for false; the lookup is there just to report an element that has
    /// gone.
    /// </summary>
    public int GetCanSelectMultiple(int* multiple)
    {
        *multiple = 0;
        return Host.TryRead(Id, out _) ? Ok : ElementNotAvailable;
    }

    public int GetIsSelectionRequired(int* required)
    {
        *required = 0;
        return Host.TryRead(Id, out _) ? Ok : ElementNotAvailable;
    }

    /// <summary>What UI Automation calls a control of each role.</summary>
    public static int ControlType(AccessibleRole role) => role switch
    {
        AccessibleRole.Frame or AccessibleRole.Dialog or AccessibleRole.Alert => WindowType,
        AccessibleRole.Label => TextType,
        AccessibleRole.List => ListType,
        AccessibleRole.ListItem or AccessibleRole.RadioMenuItem => ListItemType,
        AccessibleRole.Menu => MenuType,
        AccessibleRole.MenuItem => MenuItemType,
        AccessibleRole.SpinButton => SpinnerType,
        AccessibleRole.Table => CalendarType,
        AccessibleRole.TableCell => DataItemType,
        AccessibleRole.Entry => EditType,
        AccessibleRole.PushButton or AccessibleRole.ToggleButton => ButtonType,
        _ => PaneType,
    };

    // A switch toggles and a field takes typing; what else clicks is invoked.
    private static bool Invokes(in AccessibleEntry entry) =>
        Accessibility.Clicks(entry.Role) && entry.Role is not (AccessibleRole.ToggleButton or AccessibleRole.Entry);

    /// <summary>
    /// Needs the flag alone, so the list of chosen ids is thrown away; a missing element counts as
    /// not choosing.
    /// </summary>
    private bool Chooses() => Host.TryChosen(Id, out bool chooses, []) && chooses;

    private static bool IsChoice(AccessibleRole role) =>
        role is AccessibleRole.ListItem or AccessibleRole.RadioMenuItem or AccessibleRole.TableCell;

    /// <summary>
    /// Checks the id first so that the client hears at once of a control that has gone. The control
    /// can still vanish before the queued request is run.
    /// </summary>
    private int Ask(AccessibleRequestKind kind)
    {
        if (!Host.TryRead(Id, out _))
            return ElementNotAvailable;
        Host.Request(new(kind, Id));
        return Ok;
    }

    /// <summary>
    /// Turns a click, which flips a state, into a request for a certain state. Expand on an open
    /// menu compares true with true and returns Ok without a click; on a closed one it clicks.
    /// </summary>
    private int ClickUnless(AccessibleStates state, bool wanted)
    {
        if (!Host.TryRead(Id, out var entry))
            return ElementNotAvailable;
        return entry.States.HasFlag(state) == wanted ? Ok : Ask(AccessibleRequestKind.Click);
    }

    /// <summary>
    /// Shared by the range getters: a control without a value is refused like a missing one, with
    /// zero written.
    /// </summary>
    private int ReadNumber(double* into, Func<AccessibleEntry, double> read)
    {
        *into = 0;
        if (!Host.TryRead(Id, out var entry) || !entry.HasValue)
            return ElementNotAvailable;
        *into = read(entry);
        return Ok;
    }

    private int ReadState(int* into, Func<AccessibleEntry, int> read)
    {
        *into = 0;
        if (!Host.TryRead(Id, out var entry))
            return ElementNotAvailable;
        *into = read(entry);
        return Ok;
    }
}

/// <summary>The window: the root of the app's objects, hosted in its window, which gives what Windows knows of it.</summary>
[GeneratedComClass]
internal sealed unsafe partial class UiaRoot(UiAutomation host) : UiaElement(host, AccessibleSnapshot.WindowId),
    IRawElementProviderFragmentRoot
{
    /// <summary>
    /// Passes the window's handle to UI Automation, whose own provider for it supplies the rest,
    /// such as the window's place among other windows.
    /// </summary>
    public override int GetHostRawElementProvider(nint* provider) => UiaHostProviderFromHwnd(Host.Window, provider);

    // The host gives the window's own id.
    public override int GetRuntimeId(nint* ids)
    {
        *ids = 0;
        return Ok;
    }

    /// <summary>
    /// Pointer turns a null element into zero, so a point that hits nothing still gives Ok.
    /// </summary>
    public int ElementProviderFromPoint(double x, double y, nint* fragment)
    {
        *fragment = Pointer<IRawElementProviderFragment>(Host.ElementAt(x, y));
        return Ok;
    }

    /// <summary>
    /// With no focused control the result is zero and Ok, as having no focus is not an error.
    /// </summary>
    public int GetFocus(nint* fragment)
    {
        *fragment = Host.FocusedId() is { } focused ? Pointer<IRawElementProviderFragment>(Host.ElementOf(focused)) : 0;
        return Ok;
    }
}
