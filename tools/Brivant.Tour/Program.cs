/*
 * Runs the command named by the first argument and hands it the other arguments as options; the
 * command's result becomes the process's exit code.
 */
using Brivant.Tour;

const string Usage = """
    Usage: dotnet run --project tools/Brivant.Tour -c Release -- <command>

      screenshots [--theme white|dark] [--language English] [--only <part of a name>] [--width 450] [--out screenshots]
      wander      [--frames 25000] [--seed 1]
      benchmark   [--program out/brivant,...] [--windows-program out-win/brivant.exe,...] [--only history|programs]
      icons       [--out icons]
    """;

var options = new Options(args.Skip(1));
switch (args.FirstOrDefault())
{
    case "screenshots":
        return Screenshots.Write(options);
    case "wander":
        return Wandering.Run(options);
    case "benchmark":
        return Benchmark.Run(options);
    case "icons":
        AppIcons.Write(options.Text("out", "icons"));
        return 0;
    // A missing command lands here as well, as FirstOrDefault gives null then, and exit code 2
    // tells a caller that nothing was run.
    default:
        Console.Error.WriteLine(Usage);
        return 2;
}
