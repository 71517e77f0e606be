using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Brivant.Desktop;

/// <summary>
/// On X11 every press and release of a mouse button reaches the window twice: from the device itself, and again from the
/// virtual pointer that the device moves. SDL keeps one of each by the button's state, which fails when a press and its release
/// happen at once (a synthetic click, a remote desktop, a tapped touchpad): all of the device's copies come first, and the
/// echoes then look like a second click. The server gives an echo the time, the source device and the button of its original,
/// which no second press of that button has, so the echo is dropped here before SDL sees it.
/// </summary>
internal sealed unsafe partial class EchoedPresses : IDisposable
{
    private const int RecentCopies = 8;
    private const int GenericEvent = 35;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;

    private readonly Copy[] recent = new Copy[RecentCopies];
    private readonly int inputExtension;
    private GCHandle self;
    private int next;

    internal EchoedPresses(int inputExtension) => this.inputExtension = inputExtension;

    /// <summary>Null where there is no such echo: other window systems, or an X server without input extension.</summary>
    public static EchoedPresses? Filter(Window window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || !Environment.Is64BitProcess)
            return null;

        var display = SDL_GetPointerProperty(
            SDL_GetWindowProperties(window.Handle), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, IntPtr.Zero);
        if (display == IntPtr.Zero || !XQueryExtension(display, "XInputExtension", out int opcode, out _, out _))
            return null;

        var filter = new EchoedPresses(opcode);
        filter.self = GCHandle.Alloc(filter);
        SDL_SetX11EventHook(&Pass, GCHandle.ToIntPtr(filter.self));
        return filter;
    }

    public void Dispose()
    {
        SDL_SetX11EventHook(null, IntPtr.Zero);
        self.Free();
    }

    /// <summary>Whether a button's event has come before, from another device. Otherwise it is remembered.</summary>
    internal bool IsEcho(in Copy copy)
    {
        foreach (var earlier in recent)
        {
            if (earlier.IsOriginalOf(copy))
                return true;
        }

        recent[next] = copy;
        next = (next + 1) % RecentCopies;
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Pass(nint userdata, nint xevent)
    {
        var filter = (EchoedPresses)GCHandle.FromIntPtr(userdata).Target!;
        return !(filter.Read(xevent) is { } copy && filter.IsEcho(copy));
    }

    private Copy? Read(nint xevent)
    {
        int eventType = Field<int>(xevent, Cookie.EventType);
        nint data = Field<nint>(xevent, Cookie.Data);
        if (Field<int>(xevent, Cookie.Type) != GenericEvent || Field<int>(xevent, Cookie.Extension) != inputExtension
            || eventType is not (ButtonPress or ButtonRelease) || data == IntPtr.Zero)
            return null;

        return new(
            eventType, Field<nuint>(data, DeviceEvent.Time), Field<int>(data, DeviceEvent.Source),
            Field<int>(data, DeviceEvent.Button), Field<int>(data, DeviceEvent.Device));
    }

    private static T Field<T>(nint structure, int offset)
        where T : unmanaged => *(T*)(structure + offset);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    /// <param name="Device">The device that delivered it: the source itself, or the virtual pointer that it moves.</param>
    internal readonly record struct Copy(int EventType, nuint Time, int Source, int Button, int Device)
    {
        public bool IsOriginalOf(in Copy other) =>
            (EventType, Time, Source, Button) == (other.EventType, other.Time, other.Source, other.Button) && Device != other.Device;
    }

    // Where the fields lie in Xlib's XGenericEventCookie on 64-bit systems, and in the XIDeviceEvent that it points to.
    private static class Cookie
    {
        public const int Type = 0;
        public const int Extension = 32;
        public const int EventType = 36;
        public const int Data = 48;
    }

    private static class DeviceEvent
    {
        public const int Time = 40;
        public const int Device = 48;
        public const int Source = 52;
        public const int Button = 56;
    }
}
