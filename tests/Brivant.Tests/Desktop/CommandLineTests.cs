/*
 * Checks the answers to the program's arguments: exit code, text and whether it is an error. The
 * folders and the version are passed in, so the texts don't depend on the machine. With no
 * arguments there is no answer at all, which the tests read as a null code and an empty text.
 */
using Brivant.Desktop;

namespace Brivant.Tests.Desktop;

public sealed class CommandLineTests
{
    private static readonly Folders Folders = new("/home/ada/.local/share/Brivant", "/home/ada/Documents");

    /// <summary>
    /// Two known arguments are refused for their number alone. An empty argument counts as an
    /// unknown one.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, "")]
    [InlineData(new[] { "--version" }, CommandLine.Answered, "Brivant 9.8.7")]
    [InlineData(new[] { "--verbose" }, CommandLine.Misused, "brivant does not know the argument \"--verbose\". Try \"brivant --help\".")]
    [InlineData(new[] { "" }, CommandLine.Misused, "brivant does not know the argument \"\". Try \"brivant --help\".")]
    [InlineData(new[] { "--version", "--help" }, CommandLine.Misused, "brivant takes one argument at most, not 2. Try \"brivant --help\".")]
    public void An_argument_asks_for_a_line_or_is_refused_with_one(string[] arguments, int? code, string text)
    {
        var answer = CommandLine.Answer(arguments, "9.8.7", Folders, homepage: null);

        Assert.Equal(code, answer?.ExitCode);
        Assert.Equal(text, answer?.Text ?? "");
        Assert.Equal(code == CommandLine.Misused, answer?.IsError ?? false);
    }

    [Theory]
    [InlineData("--help", "https://brivant.example/read-me")]
    [InlineData("-h", null)]
    public void The_help_names_the_arguments_the_folders_and_where_to_read_more(string option, string? homepage)
    {
        var help = CommandLine.Answer([option], "9.8.7", Folders, homepage)!;

        Assert.Equal((CommandLine.Answered, false), (help.ExitCode, help.IsError));
        Assert.Contains("Usage: brivant [--version | --help]", help.Text);
        Assert.Contains(" /home/ada/.local/share/Brivant", help.Text);
        // Path.Combine puts in the platform's own separator, as the help does.
        Assert.Contains($" {Path.Combine("/home/ada/Documents", "Brivant")}", help.Text);
        // Without a homepage its heading has to go too, and with one the address ends the text.
        Assert.Equal(homepage is not null, help.Text.Contains("More about Brivant:"));
        if (homepage is not null)
            Assert.EndsWith($" {homepage}", help.Text);
    }
}
