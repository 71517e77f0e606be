using System.Reflection;

namespace Brivant.Desktop;

/// <summary>What the program prints instead of opening its window, and the code that it then exits with.</summary>
internal sealed record CommandLineAnswer(int ExitCode, string Text, bool IsError);

/// <summary>
/// The program's arguments. Only a few lines on the terminal are asked for by any of them, so that they work where there is no
/// screen at all, as in a package's build or a terminal over ssh.
/// </summary>
internal static class CommandLine
{
    public const string Program = "brivant";
    public const string VersionOption = "--version";
    public const string HelpOption = "--help";
    public const int Answered = 0;

    /// <summary>What command-line tools exit with for arguments that they do not take.</summary>
    public const int Misused = 2;

    private const string ShortHelpOption = "-h";
    private const int OptionWidth = 11;
    private const int PlaceWidth = 41;

    // Finder on older macOS hands an app the number of its process this way.
    private const string MacProcessSerialNumber = "-psn_";

    /// <summary>The answer to the arguments, or null where the window is to open.</summary>
    /// <param name="homepage">Where the program is described; null where the build was told of no such address.</param>
    public static CommandLineAnswer? Answer(IReadOnlyList<string> arguments, string version, Folders folders, string? homepage)
    {
        var given = arguments.Where(argument => !(OperatingSystem.IsMacOS() && argument.StartsWith(MacProcessSerialNumber, StringComparison.Ordinal))).ToList();
        if (given.Count == 0)
            return null;
        if (given.Count > 1)
            return Refusal($"takes one argument at most, not {given.Count}.");

        return given[0] switch
        {
            VersionOption => new(Answered, $"{BrivantApp.Name} {version}", IsError: false),
            HelpOption or ShortHelpOption => new(Answered, Usage(folders, homepage), IsError: false),
            var unknown => Refusal($"does not know the argument \"{unknown}\"."),
        };
    }

    /// <summary>The answer for this process, with the version and address that the build gave the program.</summary>
    public static CommandLineAnswer? Answer(string[] arguments)
    {
        var assembly = typeof(CommandLine).Assembly;
        string version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";
        string? homepage = assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(data => data.Key == "Homepage")?.Value;
        return Answer(arguments, version, UserFolders.Find(), homepage);
    }

    private static CommandLineAnswer Refusal(string reason) =>
        new(Misused, $"{Program} {reason} Try \"{Program} {HelpOption}\".", IsError: true);

    private static string Usage(Folders folders, string? homepage)
    {
        var lines = new List<string>
        {
            $"Usage: {Program} [{VersionOption} | {HelpOption}]",
            "",
            $"{BrivantApp.Name} is a personal habit and task tracker. Without an argument it opens its window.",
            "",
            $"  {VersionOption,-OptionWidth}print the version and exit",
            $"  {HelpOption,-OptionWidth}print this help and exit",
            "",
            $"{"Tasks, settings and the exported table:",-PlaceWidth}{folders.PersistentData}",
            $"{"Backups and weekly tables:",-PlaceWidth}{Path.Combine(folders.SharedStorage, BrivantApp.Name)}",
        };
        if (!string.IsNullOrEmpty(homepage))
            lines.Add($"{$"More about {BrivantApp.Name}:",-PlaceWidth}{homepage}");

        return string.Join(Environment.NewLine, lines);
    }
}
