/*
 * Holds the constants and native entry points through which UiAutomation hooks the window, answers
 * clients and raises events. The calls take raw pointers and plain integers, so callers check
 * results and release what they pass themselves.
 */
using System.Runtime.InteropServices;

namespace Brivant.Desktop.Windows;

/// <summary>The numbers and calls of UI Automation and of the window that this assembly uses.</summary>
internal static unsafe partial class Uia
{
    /// <summary>
    /// As unsigned hex these exceed int.MaxValue, hence unchecked; failures come out negative,
    /// while False is 1 and counts as success.
    /// </summary>
    public const int Ok = 0, False = 1, NotImplemented = unchecked((int)0x80004001), InvalidArgument = unchecked((int)0x80070057);
    public const int InvalidOperation = unchecked((int)0x80131509);
    public const int ElementNotAvailable = unchecked((int)0x80040201), ElementNotEnabled = unchecked((int)0x80040200);

    /// <summary>
    /// Compared after a cast to int: a message parameter of 0x00000000FFFFFFE7 and a sign-extended
    /// one both give -25.
    /// </summary>
    public const int RootObjectId = -25;
    /// <summary>
    /// Goes first in a runtime id, as in { 3, id }; UI Automation puts the window's own id in its
    /// place.
    /// </summary>
    public const int AppendRuntimeId = 3;
    public const int ServerSideProvider = 1;

    public const uint GetObjectMessage = 0x003D; // WM_GETOBJECT
    public const uint DestroyMessage = 0x0002; // WM_DESTROY
    public const int WindowProcedure = -4; // GWLP_WNDPROC

    /// <summary>
    /// The order is part of the native contract, Parent being 0 and LastChild 4, so members must
    /// not be moved.
    /// </summary>
    public enum Direction
    {
        Parent,
        NextSibling,
        PreviousSibling,
        FirstChild,
        LastChild,
    }

    public const int InvokePattern = 10000, SelectionPattern = 10001, SelectionItemPattern = 10010, ValuePattern = 10002, RangeValuePattern = 10003;
    public const int ExpandCollapsePattern = 10005, TogglePattern = 10015;

    public const int ControlTypeProperty = 30003, NameProperty = 30005, HasKeyboardFocusProperty = 30008;
    public const int IsKeyboardFocusableProperty = 30009, IsEnabledProperty = 30010, HelpTextProperty = 30013;
    public const int IsOffscreenProperty = 30022, FrameworkIdProperty = 30024, IsDialogProperty = 30174;
    public const int ValueValueProperty = 30045, RangeValueValueProperty = 30047;
    public const int ExpandCollapseStateProperty = 30070, SelectionItemIsSelectedProperty = 30079, ToggleStateProperty = 30086;

    public const int FocusChangedEvent = 20005, WindowOpenedEvent = 20016, SystemAlertEvent = 20023;
    public const int ChildAdded = 0, ChildRemoved = 1;

    public const int ButtonType = 50000, CalendarType = 50001, EditType = 50004, ListItemType = 50007, ListType = 50008;
    public const int MenuType = 50009, MenuItemType = 50011, SpinnerType = 50016, TextType = 50020, DataItemType = 50029;
    public const int WindowType = 50032, PaneType = 50033;

    public const int Off = 0, On = 1; // ToggleState
    public const int Collapsed = 0, Expanded = 1; // ExpandCollapseState

    /// <summary>
    /// With zeros for all but the window, it makes UI Automation drop its hold on the window's
    /// providers, as at Dispose and on DestroyMessage.
    /// </summary>
    [LibraryImport("uiautomationcore.dll")]
    public static partial nint UiaReturnRawElementProvider(nint window, nuint first, nint second, nint provider);

    [LibraryImport("uiautomationcore.dll")]
    public static partial int UiaHostProviderFromHwnd(nint window, nint* provider);

    [LibraryImport("uiautomationcore.dll")]
    public static partial int UiaClientsAreListening();

    [LibraryImport("uiautomationcore.dll")]
    public static partial int UiaRaiseAutomationEvent(nint provider, int eventId);

    /// <summary>
    /// Both variants go by value and stay the caller's, which is why RaiseProperty clears the new
    /// one afterwards.
    /// </summary>
    [LibraryImport("uiautomationcore.dll")]
    public static partial int UiaRaiseAutomationPropertyChangedEvent(nint provider, int property, Variant before, Variant after);

    /// <summary>
    /// The length counts integers, not bytes: 2 for { AppendRuntimeId, id }.
    /// </summary>
    [LibraryImport("uiautomationcore.dll")]
    public static partial int UiaRaiseStructureChangedEvent(nint provider, int change, int* runtimeId, int length);

    [LibraryImport("oleaut32.dll")]
    public static partial nint SafeArrayCreateVector(ushort kind, int lowest, uint count);

    /// <summary>
    /// Stores its own copy or reference. For a string or interface element, value is that pointer
    /// itself, not its address.
    /// </summary>
    [LibraryImport("oleaut32.dll")]
    public static partial int SafeArrayPutElement(nint array, int* index, void* value);

    [LibraryImport("oleaut32.dll")]
    public static partial int VariantClear(Variant* value);

    /// <summary>
    /// Returns the value it replaces: the earlier procedure, kept for forwarding messages and put
    /// back by Dispose.
    /// </summary>
    [LibraryImport("user32.dll")]
    public static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    /// <summary>
    /// The earlier procedure may be a special handle rather than a real address, so it must be
    /// called through here.
    /// </summary>
    [LibraryImport("user32.dll")]
    public static partial nint CallWindowProcW(nint procedure, nint window, uint message, nuint first, nint second);

    /// <summary>
    /// Converts in place: a point of 0, 0 becomes the client area's corner on the screen.
    /// </summary>
    [LibraryImport("user32.dll")]
    public static partial int ClientToScreen(nint window, Point* point);

    /// <summary>
    /// Native code writes here, so X must stay before Y.
    /// </summary>
    public struct Point
    {
        public int X, Y;
    }
}
