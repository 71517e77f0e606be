/*
 * Writes a link file into a test machine's data folder, or something that is no file in its place,
 * and checks what LinkFile finds there and how many errors the machine has recorded. Whatever is
 * wrong with the file, a lookup answers null instead of throwing.
 */
using Brivant.Desktop;
using Brivant.Tests.Files;

namespace Brivant.Tests.Desktop;

public sealed class LinkFileTests
{
    [Theory]
    [InlineData("""{ "other": 3, "termsOfUse": "https://example.org/t" }""", "https://example.org/t", 0)]
    [InlineData(null, null, 0)]
    [InlineData("""{ "termsOfUse": """, null, 1)]
    [InlineData("[]", null, 1)]
    public void A_missing_or_damaged_file_only_lacks_its_links(string? content, string? found, int errors)
    {
        using var machine = new TestMachine();
        if (content is not null)
            File.WriteAllText(Path.Combine(machine.Folders.PersistentData, LinkFile.FileName), content);

        var links = new LinkFile(machine.Folders.PersistentData, machine);
        Assert.Equal(found, links.Find("termsOfUse"));
        // The number 3 under "other" is no text, so it is no link either, yet it counts as no
        // error.
        Assert.Null(links.Find("other"));
        // A missing file is normal and silent; broken JSON or an array is reported once, although
        // two links were looked up.
        Assert.Equal(errors, machine.TakeErrors().Length);
    }

    [Theory]
    [MemberData(nameof(Odd.NoFile), MemberType = typeof(Odd))]
    public void What_is_no_file_holds_no_links_and_is_left_as_it_is(string kind)
    {
        using var machine = new TestMachine();
        string path = Path.Combine(machine.Folders.PersistentData, LinkFile.FileName);
        Odd.Make(path, kind);

        Assert.Null(new LinkFile(machine.Folders.PersistentData, machine).Find("termsOfUse"));
        Assert.Contains(path, Assert.Single(machine.TakeErrors()));
        Assert.Equal(kind, Odd.KindOf(path));
    }
}
