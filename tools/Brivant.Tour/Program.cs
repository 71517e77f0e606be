using Brivant.Tour;

const string Usage = """
    Usage: dotnet run --project tools/Brivant.Tour -c Release -- <command>

      screenshots [--theme white|dark] [--language English] [--only <part of a name>] [--width 450] [--out screenshots]
      wander      [--frames 25000] [--seed 1]
      benchmark   [--program out/brivant]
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
    default:
        Console.Error.WriteLine(Usage);
        return 2;
}
