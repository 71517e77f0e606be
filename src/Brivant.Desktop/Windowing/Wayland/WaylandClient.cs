using System.Runtime.InteropServices;

namespace Brivant.Desktop;

/// <summary>
/// The few requests of the Wayland wire protocol that hand pixels to the compositor, through the system's client library. Every
/// argument travels as one 8-byte slot, as the library's argument array has it.
/// </summary>
internal static unsafe partial class WaylandClient
{
    private const string Library = "libwayland-client.so.0";
    private const uint DestroyFlag = 1;

    /// <summary>The pixel layout that every compositor takes, in the byte order of Skia's and SDL's XRGB8888.</summary>
    public const uint FormatXrgb8888 = 1;

    private static readonly nint LibraryHandle = NativeLibrary.Load(Library);

    public static nint ShmInterface { get; } = Interface("wl_shm_interface");

    public static nint ShmPoolInterface { get; } = Interface("wl_shm_pool_interface");

    public static nint BufferInterface { get; } = Interface("wl_buffer_interface");

    private static nint RegistryInterface { get; } = Interface("wl_registry_interface");

    /// <summary>Makes a new object through a request of <paramref name="factory"/>. A null slot stands for its id.</summary>
    public static nint Create(nint factory, uint opcode, nint @interface, params ReadOnlySpan<long> arguments) =>
        Send(factory, opcode, @interface, wl_proxy_get_version(factory), 0, arguments);

    public static void Request(nint proxy, uint opcode, params ReadOnlySpan<long> arguments) =>
        Send(proxy, opcode, 0, 0, 0, arguments);

    /// <summary>Sends a destructor request, and frees the proxy with it.</summary>
    public static void Destroy(nint proxy, uint opcode) => Send(proxy, opcode, 0, 0, DestroyFlag, []);

    public static uint Version(nint proxy) => wl_proxy_get_version(proxy);

    /// <summary>A registry whose events arrive in <paramref name="queue"/> only, so that SDL's own dispatching never sees them.</summary>
    public static nint RegistryOn(nint display, nint queue)
    {
        nint wrapper = wl_proxy_create_wrapper(display);
        wl_proxy_set_queue(wrapper, queue);
        const uint GetRegistry = 1;
        nint registry = Create(wrapper, GetRegistry, RegistryInterface, 0);
        wl_proxy_wrapper_destroy(wrapper);
        return registry;
    }

    /// <summary>Binds a global that the registry has announced.</summary>
    public static nint Bind(nint registry, uint name, nint @interface, uint version)
    {
        const uint BindRequest = 0;
        nint interfaceName = *(nint*)@interface; // The first field of struct wl_interface.
        return Send(registry, BindRequest, @interface, version, 0, [name, interfaceName, version, 0]);
    }

    [LibraryImport(Library)]
    public static partial nint wl_display_create_queue(nint display);

    [LibraryImport(Library)]
    public static partial void wl_event_queue_destroy(nint queue);

    [LibraryImport(Library)]
    public static partial int wl_display_roundtrip_queue(nint display, nint queue);

    [LibraryImport(Library)]
    public static partial int wl_display_dispatch_queue_pending(nint display, nint queue);

    [LibraryImport(Library)]
    public static partial int wl_display_flush(nint display);

    [LibraryImport(Library)]
    public static partial int wl_proxy_add_listener(nint proxy, nint listener, nint data);

    [LibraryImport(Library)]
    public static partial void wl_proxy_destroy(nint proxy);

    private static nint Send(nint proxy, uint opcode, nint @interface, uint version, uint flags, ReadOnlySpan<long> arguments)
    {
        // The library writes the new object into its slot, and constant arguments may lie in read-only memory.
        Span<long> slots = stackalloc long[arguments.Length];
        arguments.CopyTo(slots);
        fixed (long* writable = slots)
            return wl_proxy_marshal_array_flags(proxy, opcode, @interface, version, flags, writable);
    }

    private static nint Interface(string name) => NativeLibrary.GetExport(LibraryHandle, name);

    [LibraryImport(Library)]
    private static partial nint wl_proxy_marshal_array_flags(
        nint proxy, uint opcode, nint @interface, uint version, uint flags, long* arguments);

    [LibraryImport(Library)]
    private static partial uint wl_proxy_get_version(nint proxy);

    [LibraryImport(Library)]
    private static partial nint wl_proxy_create_wrapper(nint proxy);

    [LibraryImport(Library)]
    private static partial void wl_proxy_wrapper_destroy(nint wrapper);

    [LibraryImport(Library)]
    private static partial void wl_proxy_set_queue(nint proxy, nint queue);
}
