/*
 * Checks that MessageText.Wrap breaks a message into lines no longer than LineLength and keeps to
 * MostLines when a path is huge. The messages hold paths with spaces, emoji and very long names,
 * which cannot all be broken at a space.
 */
using Brivant.Desktop;

namespace Brivant.Tests.Desktop;

public sealed class MessageTextTests
{
    private const string Ending = "Its window may be minimised, or on another desktop.";

    [Theory]
    [InlineData("/home/me/.local/share/Brivant", 3)]
    [InlineData("/home/me/a folder with a name long enough to reach beyond the end of a line/Brivant", 4)]
    [InlineData("/home/me/😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀/Brivant", 3)]
    [InlineData("/home/me/" + "a/" + "12345678901234567890123456789012345678901234567890123456789012345678901234567890/Brivant", 3)]
    public void A_message_is_wrapped_into_short_lines_with_each_sentence_on_its_own(string folder, int lines)
    {
        var wrapped = MessageText.Wrap($"Brivant is already running with the data in {folder}. {Ending}").Split('\n');
        Assert.Equal(lines, wrapped.Length);
        Assert.All(wrapped, line => Assert.InRange(line.Length, 1, MessageText.LineLength));
        Assert.StartsWith("Brivant is already running", wrapped[0]);
        Assert.Equal(Ending, wrapped[^1]);
        // A line with a surrogate but no high one holds only the second half of an emoji that was
        // split.
        Assert.DoesNotContain(wrapped, line => line.Any(char.IsSurrogate) && !line.Any(char.IsHighSurrogate));
    }

    [Theory]
    [InlineData("/")]
    [InlineData(" /")]
    public void A_path_of_thousands_of_characters_is_shortened_in_the_middle(string separator)
    {
        // With "/" the path has 4 + 22 * 201 + 8 = 4434 characters, too many for the lines
        // allowed.
        string folder = "/tmp" + string.Concat(Enumerable.Repeat(separator + new string('a', 200), 22)) + "/Brivant";
        var wrapped = MessageText.Wrap($"Brivant cannot use its data folder {folder}: File name too long.").Split('\n');
        Assert.InRange(wrapped.Length, 2, MessageText.MostLines);
        Assert.All(wrapped, line => Assert.InRange(line.Length, 1, MessageText.LineLength));
        Assert.Contains("...", string.Concat(wrapped));
        Assert.StartsWith("Brivant cannot use its data folder", wrapped[0]);
        // Joining with spaces restores those at which lines were broken, so the end of the message
        // must have survived the shortening.
        Assert.EndsWith("/Brivant: File name too long.", string.Join(' ', wrapped));
    }
}
