using System.Reflection;
using Brivant.Assets;
using Brivant.Tests.Desktop;
using Xunit.Sdk;

namespace Brivant.Tests;

/// <summary>A test that needs more of the machine than the SDK. It is skipped where that is missing, but never in CI.</summary>
public abstract class MachineFactAttribute : FactAttribute
{
    protected MachineFactAttribute(bool isMet, string need)
    {
        if (!isMet && !InCI)
            Skip = $"Needs {need}.";
    }

    internal static bool InCI => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));

    internal static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}

public sealed class ChineseFontFactAttribute() : MachineFactAttribute(AppFontCustomization.Fonts.CanDraw('中'), "a Chinese font");

public sealed class EmojiFontFactAttribute() : MachineFactAttribute(AppFontCustomization.Fonts.CanDraw(0x1F389), "an emoji font");

/// <summary>A test that starts a process of another user, which only the superuser may.</summary>
public sealed class OtherUserFactAttribute() : MachineFactAttribute(
    OperatingSystem.IsLinux() && Environment.UserName == "root" && File.Exists("/usr/bin/python3"), "root on Linux, and python3");

/// <summary>A test that reads or sets a file's extended attributes with the tools of Debian's attr.</summary>
public sealed class AttributesFactAttribute() : MachineFactAttribute(Attributes.Installed, Attributes.Need);

/// <summary>A table of tests that reads or sets a file's extended attributes.</summary>
public sealed class AttributesTheoryAttribute : TheoryAttribute
{
    public AttributesTheoryAttribute()
    {
        if (!Attributes.Installed && !MachineFactAttribute.InCI)
            Skip = $"Needs {Attributes.Need}.";
    }
}

internal static class Attributes
{
    public const string Need = "getfattr and setfattr";

    public static bool Installed => MachineFactAttribute.IsInstalled("getfattr") && MachineFactAttribute.IsInstalled("setfattr");
}

/// <summary>A test that starts a process in a network namespace of its own, as a sandbox without network does.</summary>
public sealed class SandboxFactAttribute() : MachineFactAttribute(
    OperatingSystem.IsLinux() && Environment.UserName == "root" && IsInstalled("unshare") && File.Exists("/usr/bin/python3"),
    "root on Linux, unshare and python3");

public sealed class WindowFactAttribute() : MachineFactAttribute(Programs.All(IsInstalled), string.Join(", ", Programs))
{
    private static readonly string[] Programs = ["Xvfb", "openbox", "xdotool", "xwd", "xprop", "xwininfo"];
}

/// <summary>
/// A window test of the program compiled to native code, as BRIVANT_PROGRAM names it: the build that the just-in-time runtime
/// makes cannot start at all under a limit that a native one runs into later.
/// </summary>
public sealed class NativeWindowFactAttribute : FactAttribute
{
    public NativeWindowFactAttribute()
    {
        if (new WindowFactAttribute().Skip is { } skip)
            Skip = skip;
        else if (!OperatingSystem.IsLinux() || File.Exists(Path.ChangeExtension(VirtualDesktop.ProgramPath, ".dll")))
            Skip = "Needs the program compiled to native code, named by BRIVANT_PROGRAM.";
    }
}

public sealed class WineFactAttribute() : MachineFactAttribute(
    Wine.Loader is not null && File.Exists(Wine.Program), $"Wine and a win-x64 build of the program named by {Wine.ProgramVariable}");

/// <summary>A test of the Windows build under Wine with a UI Automation client, which MinGW compiles for Windows.</summary>
public sealed class UiAutomationClientFactAttribute() : MachineFactAttribute(
    new WineFactAttribute().Skip is null && IsInstalled(Wine.Compiler), $"Wine, the Windows build and {Wine.Compiler}");

public static class Wine
{
    /// <summary>Compiles C for 64-bit Windows.</summary>
    public const string Compiler = "x86_64-w64-mingw32-gcc";

    public const string ProgramVariable = "BRIVANT_WINDOWS_PROGRAM";

    /// <summary>Debian keeps the 64-bit loader out of the path.</summary>
    public static string? Loader { get; } =
        new[] { "/usr/lib/wine/wine64" }.Concat(PathFolders().Select(folder => Path.Combine(folder, "wine64"))).FirstOrDefault(File.Exists);

    public static string Server => Path.Combine(Path.GetDirectoryName(Loader)!, "wineserver");

    public static string Program => Environment.GetEnvironmentVariable(ProgramVariable) ?? "";

    private static string[] PathFolders() => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
}

/// <summary>Gives a window test one window system. It is skipped where that system's programs are missing, but never in CI.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class OnDesktopAttribute : DataAttribute
{
    private static readonly string[] X11Programs = ["Xvfb", "openbox", "xdotool", "xwd", "xwininfo"];
    private static readonly string[] WaylandPrograms = ["sway", "swaymsg", "grim", "wtype", "setpriv"];

    private readonly WindowSystem system;

    public OnDesktopAttribute(WindowSystem system)
    {
        this.system = system;
        string[] programs = system == WindowSystem.Wayland ? WaylandPrograms : X11Programs;
        if (!MachineFactAttribute.InCI && !programs.All(MachineFactAttribute.IsInstalled))
            Skip = $"Needs {string.Join(", ", programs)}.";
        else if (!MachineFactAttribute.InCI && system == WindowSystem.Wayland && Environment.UserName == "root"
            && !File.ReadLines("/etc/passwd").Any(line => line.StartsWith(VirtualDesktop.PlainUser + ":", StringComparison.Ordinal)))
            Skip = $"Needs, as root, a user {VirtualDesktop.PlainUser}.";
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[system]];
}
