using System.Runtime.InteropServices;
using static Brivant.Desktop.WaylandClient;

namespace Brivant.Desktop;

/// <summary>Tables of event handlers, in the form that the client library expects: one function for each event, in order.</summary>
internal static unsafe class Listeners
{
    /// <summary>Lives as long as the process, as the proxies that use it may.</summary>
    public static nint Table(params ReadOnlySpan<nint> handlers)
    {
        var table = (nint*)NativeMemory.Alloc((nuint)handlers.Length, (nuint)sizeof(nint));
        handlers.CopyTo(new Span<nint>(table, handlers.Length));
        return (nint)table;
    }
}

/// <summary>Finds a global object of the compositor, such as its shared memory, on a queue of its own.</summary>
internal static unsafe class Globals
{
    private static readonly nint RegistryListener = Listeners.Table(
        (nint)(delegate* unmanaged<nint, nint, uint, byte*, uint, void>)&Announced,
        (nint)(delegate* unmanaged<nint, nint, uint, void>)&Removed);

    /// <summary>Answers 0 where the compositor has no such global.</summary>
    public static nint Find(nint display, nint queue, string name, nint @interface, uint version)
    {
        var wanted = new Wanted { Name = Marshal.StringToCoTaskMemUTF8(name) };
        nint registry = RegistryOn(display, queue);
        wl_proxy_add_listener(registry, RegistryListener, (nint)(&wanted));
        wl_display_roundtrip_queue(display, queue);

        nint found = wanted.Found && wanted.Version >= version ? Bind(registry, wanted.Id, @interface, version) : 0;

        // The registry is no longer needed, and its later events must not reach a finished search.
        wl_proxy_destroy(registry);
        Marshal.FreeCoTaskMem(wanted.Name);
        return found;
    }

    [UnmanagedCallersOnly]
    private static void Announced(nint data, nint registry, uint id, byte* name, uint version)
    {
        var wanted = (Wanted*)data;
        if (!wanted->Found && Marshal.PtrToStringUTF8((nint)name) == Marshal.PtrToStringUTF8(wanted->Name))
            (wanted->Found, wanted->Id, wanted->Version) = (true, id, version);
    }

    [UnmanagedCallersOnly]
    private static void Removed(nint data, nint registry, uint id)
    {
    }

    private struct Wanted
    {
        public nint Name;
        public bool Found;
        public uint Id;
        public uint Version;
    }
}
