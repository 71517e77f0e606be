/*
 * Declares the COM interfaces through which UI Automation calls the app, with the two structures
 * that pass by pointer in those calls. UiaElement implements the provider interfaces and UiaRoot
 * adds the fragment root's, and a client reaches one from another with QueryInterface. The GUIDs,
 * the order of the methods and the layout of the fields form a binary contract: a change to any of
 * them compiles, but makes callers reach the wrong method or read the wrong bytes.
 */
using System.Runtime.InteropServices;
using System.Runtime.InteropServices.Marshalling;

namespace Brivant.Desktop.Windows;

// The provider's side of UI Automation, in the order of their tables of methods. Each answers an HRESULT, and what it gives
// back it writes through a pointer: interfaces as COM pointers that the caller releases, texts as BSTRs that the caller frees.

[GeneratedComInterface]
[Guid("d6dd68d1-86fd-4332-8666-9abedea2d24c")]
internal unsafe partial interface IRawElementProviderSimple
{
    /// <summary>
    /// PreserveSig keeps the returned int as the HRESULT itself. Without it the generated code
    /// would treat the int as an extra output parameter and turn failures into exceptions.
    /// </summary>
    [PreserveSig]
    int GetProviderOptions(int* options);

    [PreserveSig]
    int GetPatternProvider(int pattern, nint* provider);

    [PreserveSig]
    int GetPropertyValue(int property, Variant* value);

    [PreserveSig]
    int GetHostRawElementProvider(nint* host);
}

[GeneratedComInterface]
[Guid("f7063da8-8359-439c-9297-bbc5299a7d87")]
internal unsafe partial interface IRawElementProviderFragment
{
    [PreserveSig]
    int Navigate(int direction, nint* fragment);

    /// <summary>
    /// Gives a SAFEARRAY of ints as a bare pointer, or zero where the host window supplies the id.
    /// </summary>
    [PreserveSig]
    int GetRuntimeId(nint* ids);

    [PreserveSig]
    int GetBoundingRectangle(UiaRect* rectangle);

    [PreserveSig]
    int GetEmbeddedFragmentRoots(nint* roots);

    [PreserveSig]
    int SetFocus();

    [PreserveSig]
    int GetFragmentRoot(nint* root);
}

[GeneratedComInterface]
[Guid("620ce2a5-ab8f-40a9-86cb-de3c75599b58")]
internal unsafe partial interface IRawElementProviderFragmentRoot
{
    /// <summary>
    /// The point is in screen coordinates, like the rectangles that GetBoundingRectangle gives.
    /// </summary>
    [PreserveSig]
    int ElementProviderFromPoint(double x, double y, nint* fragment);

    [PreserveSig]
    int GetFocus(nint* fragment);
}

[GeneratedComInterface]
[Guid("54fcb24b-e18e-47a2-b4d3-eccbe77599a2")]
internal partial interface IInvokeProvider
{
    [PreserveSig]
    int Invoke();
}

[GeneratedComInterface]
[Guid("c7935180-6fb3-4201-b174-7df73adbf64a")]
internal unsafe partial interface IValueProvider
{
    /// <summary>
    /// The text is UTF-16 ended by a zero character and belongs to the caller, so it must be copied
    /// if kept.
    /// </summary>
    [PreserveSig]
    int SetValue(char* value);

    [PreserveSig]
    int GetValue(nint* value);

    /// <summary>
    /// A COM BOOL is a 32-bit int, 0 or 1 here, unlike the 16-bit boolean inside a Variant.
    /// </summary>
    [PreserveSig]
    int GetIsReadOnly(int* readOnly);
}

[GeneratedComInterface]
[Guid("36dc7aef-33e6-4691-afe1-2be7274b3d33")]
internal unsafe partial interface IRangeValueProvider
{
    [PreserveSig]
    int SetValue(double value);

    [PreserveSig]
    int GetValue(double* value);

    /// <summary>
    /// Has the same signature as the method of IValueProvider, so a class with both needs explicit
    /// implementations to answer differently.
    /// </summary>
    [PreserveSig]
    int GetIsReadOnly(int* readOnly);

    [PreserveSig]
    int GetMaximum(double* most);

    [PreserveSig]
    int GetMinimum(double* least);

    [PreserveSig]
    int GetLargeChange(double* change);

    [PreserveSig]
    int GetSmallChange(double* change);
}

[GeneratedComInterface]
[Guid("56d00bd0-c4f4-433c-a836-1a52a57e0892")]
internal unsafe partial interface IToggleProvider
{
    [PreserveSig]
    int Toggle();

    [PreserveSig]
    int GetToggleState(int* state);
}

[GeneratedComInterface]
[Guid("d847d3a5-cab0-4a98-8c32-ecb45c59ad24")]
internal unsafe partial interface IExpandCollapseProvider
{
    [PreserveSig]
    int Expand();

    [PreserveSig]
    int Collapse();

    [PreserveSig]
    int GetExpandCollapseState(int* state);
}

[GeneratedComInterface]
[Guid("2acad808-b2d4-452d-a407-91ff1ad167b2")]
internal unsafe partial interface ISelectionItemProvider
{
    [PreserveSig]
    int Select();

    [PreserveSig]
    int AddToSelection();

    [PreserveSig]
    int RemoveFromSelection();

    [PreserveSig]
    int GetIsSelected(int* selected);

    [PreserveSig]
    int GetSelectionContainer(nint* container);
}

[GeneratedComInterface]
[Guid("fb8b03af-3bdf-48d4-bd36-1a65793be168")]
internal unsafe partial interface ISelectionProvider
{
    /// <summary>
    /// Gives a SAFEARRAY of IUnknown pointers, which holds a reference to each element.
    /// </summary>
    [PreserveSig]
    int GetSelection(nint* chosen);

    [PreserveSig]
    int GetCanSelectMultiple(int* multiple);

    [PreserveSig]
    int GetIsSelectionRequired(int* required);
}

/// <summary>A rectangle in pixels of the screen.</summary>
internal struct UiaRect
{
    /// <summary>
    /// Four doubles in this order, with a size rather than a far corner: Left 100 and Width 50 end
    /// at 150.
    /// </summary>
    public double Left, Top, Width, Height;
}

/// <summary>The few kinds of a COM VARIANT that a provider answers with.</summary>
[StructLayout(LayoutKind.Explicit, Size = 24)]
internal struct Variant
{
    /// <summary>
    /// COM's own type numbers; UiaElement also passes Int and Unknown as the element type of its
    /// arrays. Empty is 0, so a default Variant is a valid empty one.
    /// </summary>
    public const ushort Empty = 0, Int = 3, Double = 5, Text = 8, Boolean = 11, Unknown = 13;

    [FieldOffset(0)]
    public ushort Kind;

    /// <summary>
    /// This field and those below share the bytes at offset 8, and Kind alone tells which of them
    /// holds the value.
    /// </summary>
    [FieldOffset(8)]
    public int IntValue;

    [FieldOffset(8)]
    public double DoubleValue;

    [FieldOffset(8)]
    public short BooleanValue;

    [FieldOffset(8)]
    public nint Pointer;

    public static Variant Of(int value) => new() { Kind = Int, IntValue = value };

    public static Variant Of(double value) => new() { Kind = Double, DoubleValue = value };

    // COM's true is all bits set.
    public static Variant Of(bool value) => new() { Kind = Boolean, BooleanValue = value ? (short)-1 : (short)0 };

    /// <summary>A BSTR that the receiver frees.</summary>
    public static Variant Of(string value) => new() { Kind = Text, Pointer = Marshal.StringToBSTR(value) };
}
