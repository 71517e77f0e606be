using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brivant.Data;

namespace Brivant.Desktop;

internal static partial class Program
{
    private const int Success = 0;
    private const int Failure = 1;
    private const int FileSizeLimitSignal = 25; // SIGXFSZ, on Linux and macOS alike
    private const int ParentProcess = -1;

    private const string OutOfMemory = $"{BrivantApp.Name} ran out of memory and has to end. What it had saved before is kept. "
        + "Close other programs, or start it without a limit on its memory (as ulimit -v or prlimit --as set), and try again.";

    [STAThread]
    private static int Main(string[] arguments)
    {
        // Answered before anything of the window or the data is touched, so that it works without a screen.
        if (CommandLine.Answer(arguments) is { } answer)
            return Print(answer);

        var log = ConsoleLog.OnStandardError();

        // Memory that runs out on a thread of its own would otherwise end the process with the runtime's stack trace.
        AppDomain.CurrentDomain.UnhandledException += (_, unhandled) =>
        {
            if (unhandled.ExceptionObject is Exception exception && RanOutOfMemory(exception))
            {
                log.Error(OutOfMemory);
                Environment.Exit(Failure);
            }
        };

        // A limit on the size of files (ulimit -f) would end the process in the middle of a save, and the change with it. Held
        // off, the write fails as on a full disk, and is reported as every failed save is.
        using var sizeLimit = OperatingSystem.IsWindows()
            ? null
            : PosixSignalRegistration.Create((PosixSignal)FileSizeLimitSignal, context => context.Cancel = true);
        try
        {
            return Run(log) ? Success : Failure;
        }
        catch (CannotRunException refusal)
        {
            log.Error(refusal.Message);
            Window.Tell(refusal.Message);
        }
        catch (Exception refusal) when (AtomicFile.IsRefusal(refusal))
        {
            log.Error(refusal.Message);
        }
        catch (Exception exception) when (RanOutOfMemory(exception))
        {
            log.Error(OutOfMemory);
            TellIfItCan(OutOfMemory);
        }
        catch (Exception exception)
        {
            log.Unexpected(exception);
        }

        return Failure;
    }

    // A type whose set-up ran out of memory says so only inside; so does a task's result.
    private static bool RanOutOfMemory(Exception exception) => exception switch
    {
        OutOfMemoryException => true,
        AggregateException all => all.InnerExceptions.Any(RanOutOfMemory),
        _ => exception.InnerException is { } cause && RanOutOfMemory(cause),
    };

    // The box needs memory of its own, which may be the very thing that is missing; the terminal has been told by then.
    private static void TellIfItCan(string message)
    {
        try
        {
            Window.Tell(message);
        }
        catch (OutOfMemoryException)
        {
        }
    }

#pragma warning disable RS0030 // What was asked for on the terminal goes there, and is no log.
    private static int Print(CommandLineAnswer answer)
    {
        // A windowed program on Windows starts without the terminal's output unless that was redirected; this finds it.
        if (OperatingSystem.IsWindows())
            AttachConsole(ParentProcess);
        (answer.IsError ? Console.Error : Console.Out).WriteLine(answer.Text);
        return answer.ExitCode;
    }
#pragma warning restore RS0030

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    private static bool Run(ILog log)
    {
        using var signals = new QuitSignals();

        // Before anything asks for the local time, which would read the zone's file.
        var zoneDamage = LocalTimeZone.Damage();
        if (zoneDamage is var (_, reason))
            log.Error($"{reason.TrimEnd('.')}; {BrivantApp.Name} keeps its time in UTC.");
        DeviceCulture.Adopt();

        // Where code is compiled as it first runs, as in the Windows and macOS builds, most of the first reading of the data is
        // spent on that; a sample read meanwhile on another thread takes it over. The native build has nothing to compile.
        if (RuntimeFeature.IsDynamicCodeCompiled)
            new Thread(() => AppDataSerialization.WarmUp()) { IsBackground = true, Name = "Warm-up" }.Start();

        // The window comes first, so that a run without a screen touches no file.
        using var window = new Window();
        var folders = UserFolders.FindForUse();
        using var folderLock = UserFolders.Lock(folders.PersistentData);
        var system = new DesktopSystem(window, zoneDamage?.File);
        using var stage = BrivantApp.Start(new Platform
        {
            Clock = system,
            Random = system,
            Settings = new JsonSettingsStore(folders.PersistentData, log),
            Folders = folders,
            Links = new LinkFile(AppContext.BaseDirectory, log),
            Clipboard = system,
            Device = system,
            Log = log,
        });
        return new FrameLoop(stage, window, signals).Run();
    }
}

/// <summary>The machine denies the program something that it needs. The message is all that the user has to know.</summary>
internal sealed class CannotRunException(string reason) : Exception($"{BrivantApp.Name} {reason}");
