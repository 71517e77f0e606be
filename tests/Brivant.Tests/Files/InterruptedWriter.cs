using System.Diagnostics;

namespace Brivant.Tests.Files;

/// <summary>The test assembly run as a program: it writes a file and is killed at one step, with no chance to clean up.</summary>
internal static class InterruptedWriter
{
    public static void Main(string[] arguments)
    {
        FileFaults.BeforeStep = step =>
        {
            if (step.ToString() != arguments[1])
                return;
            Process.GetCurrentProcess().Kill();
            Thread.Sleep(Timeout.Infinite);
        };
        AtomicFile.Write(arguments[0], "new"u8);
    }

    public static void Run(string path, string fatalStep)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet, [typeof(InterruptedWriter).Assembly.Location, path, fatalStep]);

        // A killed runtime would leave its debugger pipes behind.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        using var process = Process.Start(start)!;
        process.WaitForExit();
    }
}
