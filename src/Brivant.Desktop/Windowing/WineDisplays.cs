using System.Runtime.InteropServices;

namespace Brivant.Desktop;

/// <summary>
/// Keeps Wine from starting its Direct3D when SDL asks the displays for their colour range. SDL's Windows setup asks DXGI for
/// each display's HDR properties; under Wine that brings up Direct3D on OpenGL, in software on most machines, which held the
/// start for most of a second and 85 MB for good. Brivant draws through GDI and never uses Direct3D, so Wine's device without
/// 3D serves: it still lists the displays. Wine reads the setting from the C runtime's environment when it loads its Direct3D,
/// which SDL does later, so it is set there. A setting the user gave is kept, and Windows itself is left alone.
/// </summary>
internal static partial class WineDisplays
{
    private const string Settings = "WINE_D3D_CONFIG";
    private const string WithoutThreeD = "renderer=no3d";

    public static void KeepDirect3DOff()
    {
        if (!OperatingSystem.IsWindows() || !UnderWine() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Settings)))
            return;
        _ = PutEnvironmentVariable(Settings, WithoutThreeD);
    }

    // Wine's own system library names its version; that of Windows has no such function.
    private static bool UnderWine() =>
        NativeLibrary.TryLoad("ntdll.dll", out nint system) && NativeLibrary.TryGetExport(system, "wine_get_version", out _);

    // Also sets the variable of the process, which the runtime's own functions read.
    [LibraryImport("ucrtbase.dll", EntryPoint = "_putenv_s", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int PutEnvironmentVariable(string name, string value);
}
