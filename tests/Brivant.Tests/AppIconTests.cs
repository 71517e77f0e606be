/*
 * Writes the icons into a temporary folder and parses the bytes by hand, so that the checks do not
 * depend on the code that wrote them. The PNG, ICO and ICNS tests all end in PngSize, which
 * compares the size a container or file name promises with the one in the picture's own header.
 * The SVG is checked as XML instead.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Brivant.Tests;

/// <summary>The icon files that the packages carry, read back as a file manager or a dock would read them.</summary>
public sealed class AppIconTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder, filled by the
    /// constructor and deleted by Dispose.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("brivant-icons-").FullName;

    public AppIconTests() => AppIcons.Write(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_theme_size_is_a_square_picture_of_that_size()
    {
        foreach (int side in AppIcons.ThemeSides)
            Assert.Equal((side, side), PngSize(File.ReadAllBytes(Path.Combine(folder, $"brivant-{side}.png"))));
    }

    [Fact]
    public void The_windows_icon_lists_each_picture_with_its_size_and_place()
    {
        var file = File.ReadAllBytes(Path.Combine(folder, "brivant.ico"));
        // Two little-endian numbers: a reserved 0, then 1 for an icon.
        Assert.Equal([0, 0, 1, 0], file[..4]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));
        var sides = new List<int>();
        // Pictures begin right after the 6-byte header and the 16-byte entries, at 54 for three of
        // them. From there each must start where the last one ended, so gaps and overlaps both
        // fail.
        int end = 6 + 16 * count;
        for (int index = 0; index < count; index++)
        {
            var entry = file.AsSpan(6 + 16 * index, 16);
            int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            int offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            // One byte cannot hold 256, so the format writes it as 0.
            int side = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(entry[0], entry[1]);
            Assert.Equal((side, side), PngSize(file.AsSpan(offset, length)));
            Assert.Equal(end, offset);
            end = offset + length;
            sides.Add(side);
        }

        Assert.Equal(file.Length, end);
        Assert.Contains(256, sides);
        Assert.Contains(16, sides);
    }

    [Fact]
    public void The_mac_icon_holds_each_kind_at_the_size_that_the_kind_stands_for()
    {
        var file = File.ReadAllBytes(Path.Combine(folder, "brivant.icns"));
        var expected = "icp4 16 icp5 32 icp6 64 ic07 128 ic08 256 ic09 512 ic10 1024 ic11 32 ic12 64 ic13 256 ic14 512"
            .Split(' ').Chunk(2).ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4)));
        var found = new List<string>();
        // The first 8 bytes are the signature and the total length. A block's length counts its
        // own 8-byte header, so the picture is 8 shorter and adding the length leads to the next
        // block.
        for (int offset = 8; offset < file.Length;)
        {
            string kind = Encoding.ASCII.GetString(file, offset, 4);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(offset + 4));
            Assert.Equal((expected[kind], expected[kind]), PngSize(file.AsSpan(offset + 8, length - 8)));
            found.Add(kind);
            offset += length;
        }

        // Sorted lists are compared, so a missing or repeated kind fails while the order in the
        // file is free. An unknown kind has already failed at the lookup above.
        Assert.Equal(expected.Keys.Order(), found.Order());
    }

    [Fact]
    public void The_scalable_icon_is_drawn_as_the_tile_and_the_mark()
    {
        var svg = System.Xml.Linq.XDocument.Load(Path.Combine(folder, "brivant.svg")).Root!;
        Assert.Equal("svg", svg.Name.LocalName);
        // SVG paints in document order, so the tile has to come before the white mark that lies on
        // it.
        Assert.Equal(["#6C75D2", "white"], svg.Elements().Select(path => (string?)path.Attribute("fill")));
    }

    private static (int Width, int Height) PngSize(ReadOnlySpan<byte> png)
    {
        // After the 8-byte signature come the first chunk's length and its name at 12, which must
        // be IHDR. Width and height follow at 16 and 20, big-endian.
        Assert.True(png[..8].SequenceEqual<byte>([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]));
        Assert.Equal("IHDR", Encoding.ASCII.GetString(png.Slice(12, 4)));
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(png[16..]), (int)BinaryPrimitives.ReadUInt32BigEndian(png[20..]));
    }
}
