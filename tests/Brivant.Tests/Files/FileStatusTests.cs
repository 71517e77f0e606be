using Brivant.Tests.Engine;

namespace Brivant.Tests.Files;

public sealed class FileStatusTests : StageTest
{
    private const string Content = "a few words of content";
    private const int FifoType = 0x1000; // S_IFIFO

    // A time with every digit of a tick set, so that a second or a field read from the wrong place shows.
    private static readonly DateTime Written = new DateTime(2019, 5, 6, 7, 8, 9, DateTimeKind.Utc).AddTicks(1_234_567);

    private string Folder => Directory.CreateDirectory(Machine.Folders.PersistentData).FullName;

    [Theory]
    [InlineData("a file", FileStatus.PlainType)]
    [InlineData(Odd.Folder, FileStatus.FolderType)]
    [InlineData(Odd.Pipe, FifoType)]
    [InlineData("a link to a file", FileStatus.PlainType)]
    public void What_is_read_agrees_with_what_dotnet_sees(string kind, int type)
    {
        string path = Path.Combine(Folder, "thing");
        string described = Make(path, kind);

        var status = FileStatus.Of(path, out int error);

        Assert.Equal(0, error);
        Assert.Equal(type, status!.Value.Type);
        var seen = new FileInfo(described);
        Assert.Equal(Written, File.GetLastWriteTimeUtc(described));
        Assert.Equal(File.GetLastWriteTimeUtc(described), FileStatus.Utc(status.Value.Modified));
        if (type != FileStatus.FolderType)
            Assert.Equal(seen.Length, status.Value.Length);

        // .NET does not tell the file's number, which tells a replaced file apart.
        Assert.Equal(Odd.Tool("stat", "-L", "-c", "%i", path).Trim(), $"{status.Value.Node}");
    }

    [Fact]
    public void Nothing_at_the_path_is_told_as_the_systems_error()
    {
        Assert.Null(FileStatus.Of(Path.Combine(Folder, "nothing"), out int error));
        Assert.Equal(FileStatus.NoSuchEntry, error);
    }

    // Makes the thing and answers the path of the file that .NET should describe alike: a link's target.
    private static string Make(string path, string kind)
    {
        string described = path;
        if (kind == "a link to a file")
        {
            described = path + " target";
            File.WriteAllText(described, Content);
            File.CreateSymbolicLink(path, described);
        }
        else if (kind == "a file")
            File.WriteAllText(path, Content);
        else
            Odd.Make(path, kind);

        File.SetLastWriteTimeUtc(described, Written);
        return described;
    }
}
