using System.Text.RegularExpressions;

namespace Brivant.Tests;

/// <summary>
/// A node is found by the name its template gave it. Both write the same constant, so that a misspelt name does not build; a
/// name written out where a node is looked up would only fail when that code runs.
/// </summary>
public sealed partial class NodeNameTests
{
    [Fact]
    public void No_node_is_looked_up_by_a_name_written_out()
    {
        var written = from file in Directory.EnumerateFiles(Path.Combine(Repository.Folder, "src"), "*.cs", SearchOption.AllDirectories)
                      let relative = Path.GetRelativePath(Repository.Folder, file).Replace('\\', '/')
                      where !relative.Contains("/obj/") && !relative.Contains("/bin/")
                      from line in File.ReadLines(file).Select((text, index) => (text, number: index + 1))
                      where LookUpByLiteral().IsMatch(line.text) && !line.text.TrimStart().StartsWith("//", StringComparison.Ordinal)
                      select $"{relative}:{line.number}: {line.text.Trim()}";
        Assert.Empty(written);
    }

    [Theory]
    [InlineData("node[\"Handle\"]", true)]
    [InlineData("Root[\"Upper background/Info\"].Label", true)]
    [InlineData("view[$\"Month {month}\"]", true)]
    [InlineData("rows[0][\"Name\"]", true)]
    [InlineData("Root.Find(\"Accept\")", true)]
    [InlineData("node[Part.Handle]", false)]
    [InlineData("string[] names = [\"Monday\", \"Tuesday\"];", false)]
    [InlineData("Group(\"Handle\", Pool([\"a\"]))", false)]
    public void The_check_tells_a_look_up_from_a_list(string line, bool lookUp) =>
        Assert.Equal(lookUp, LookUpByLiteral().IsMatch(line));

    // An indexer or Find that is handed a string literal, plain or interpolated.
    [GeneratedRegex("""(?:[\w)\]]\s*\[|\.Find\()\s*\$?@?"(?!")""")]
    private static partial Regex LookUpByLiteral();
}
