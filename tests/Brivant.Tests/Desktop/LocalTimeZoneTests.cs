/*
 * Checks the two questions LocalTimeZone answers: which file a zone setting and a zone folder lead
 * to, and whether that file is damaged. Damage is told as a text that names the path, and null
 * means that the runtime may read the file.
 */
using System.Text;
using Brivant.Desktop;
using Brivant.Tests.Files;

namespace Brivant.Tests.Desktop;

public sealed class LocalTimeZoneTests
{
    private const string RealZone = "/usr/share/zoneinfo/Europe/Berlin";

    /// <summary>The header's counts read from text, which ask the runtime for gigabytes.</summary>
    public static readonly string Garbage = string.Concat(Enumerable.Repeat("TZif garbage", 10));

    /// <summary>
    /// A leading colon is dropped, an absolute path stands as it is, and a name is joined to the
    /// folder or else to /usr/share/zoneinfo. An empty setting leads to no file, unlike a missing
    /// one.
    /// </summary>
    [Theory]
    [InlineData(null, null, "/etc/localtime")]
    [InlineData(":/home/me/zone", null, "/home/me/zone")]
    [InlineData("Europe/Berlin", null, RealZone)]
    [InlineData(":Europe/Berlin", "/opt/zones", "/opt/zones/Europe/Berlin")]
    [InlineData("", null, null)]
    public void The_zone_is_looked_for_where_the_runtime_reads_it(string? zone, string? folder, string? file) =>
        Assert.Equal(file, LocalTimeZone.FileOf(zone, folder));

    [Fact]
    public void Only_a_whole_zone_file_or_none_is_left_to_the_runtime()
    {
        using var machine = new TestMachine();
        string Made(string name, byte[] content)
        {
            string path = Path.Combine(machine.Folders.PersistentData, name);
            File.WriteAllBytes(path, content);
            return path;
        }

        // Needs the system's own zone data, whose first half serves as the cut file below.
        byte[] real = File.ReadAllBytes(RealZone);
        Assert.Null(LocalTimeZone.DamageOf(Made("real", real)));
        Assert.Null(LocalTimeZone.DamageOf(Path.Combine(machine.Folders.PersistentData, "missing")));

        string pipe = Path.Combine(machine.Folders.PersistentData, "pipe");
        Odd.Make(pipe, Odd.Pipe);
        string[] damaged = [Made("garbage", Encoding.ASCII.GetBytes(Garbage)), Made("cut", real[..(real.Length / 2)]), pipe,
            Made("text", "Europe/Berlin\n"u8.ToArray()), Made("empty", [])];
        Assert.All(damaged, path => Assert.Contains(path, LocalTimeZone.DamageOf(path)));
    }
}
