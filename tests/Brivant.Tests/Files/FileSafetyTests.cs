/*
 * Checks that writing a file leaves either the old or the new content, whether a step fails, the
 * writer is killed or the path is a link. Failures inside the process come from FailingStep, while
 * InterruptedWriter leaves the disk as a killed writer would, and Machine.Boot then stands for the
 * next start, which clears up. A file with one name is replaced by renaming; one with several
 * names is overwritten in place and needs its old content set aside meanwhile. Tests therefore
 * also check which files are left in the folder.
 */
using System.Text;
using Brivant.Tests.Engine;

namespace Brivant.Tests.Files;

public sealed class FileSafetyTests : StageTest
{
    private string Folder => Machine.Folders.PersistentData;

    /// <summary>
    /// The target as it is written in the link, not resolved; the path must be a link, as there is
    /// no target otherwise.
    /// </summary>
    private string Link(string name) => new FileInfo(Path.Combine(Folder, name)).LinkTarget!;

    // Another name of the same file, in another folder, as a synced folder may hold one.
    private string SecondName(string path, string content)
    {
        // Must come first, since a second name can only be given to a file that exists.
        AtomicFile.Write(path, content);
        string other = Path.Combine(Directory.CreateDirectory(Machine.Folders.SharedStorage).FullName, "file");
        Odd.Tool("ln", path, other);
        return other;
    }

    [Fact]
    public void A_write_that_fails_at_any_step_leaves_the_old_file_and_no_litter()
    {
        // The folder does not exist yet, so the first write has to make it.
        string path = Path.Combine(Folder, "new folder", "file");
        AtomicFile.Write(path, "old");
        foreach (var failing in FailingStep.Writing)
        {
            // Only the first arrival at the step fails, and disposing takes the fault away before
            // the file is looked at.
            using (new FailingStep(failing))
                Assert.Throws<IOException>(() => AtomicFile.Write(path, "new"));
            // A single file with the old text means that no half-written one was left beside it.
            Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!))));
        }
    }

    [Theory]
    [InlineData("Create", "the old text")]
    [InlineData("Write", "the old text")]
    [InlineData("Flush", "the old text")]
    [InlineData("Rename", "the old text")]
    [InlineData("none", "new")]
    public void A_killed_writer_leaves_a_whole_file_and_the_next_start_clears_up(string fatalStep, string expected)
    {
        string path = Path.Combine(Folder, "file");
        AtomicFile.Write(path, "the old text");
        InterruptedWriter.Run(path, fatalStep);
        // Read before the next start, so the file must be whole without any repair.
        Assert.Equal(expected, File.ReadAllText(path));

        // Clears away what the killed writer left beside the file.
        Machine.Boot();
        Assert.Equal(path, Assert.Single(Directory.GetFiles(Folder)));
    }

    [Fact]
    public void A_link_stays_a_link_and_its_target_gets_the_new_content()
    {
        string elsewhere = Directory.CreateDirectory(Path.Combine(Folder, "synced")).FullName;
        File.CreateSymbolicLink(Path.Combine(elsewhere, "middle"), "real");
        // The targets are relative, and each counts from the folder of its own link: "file" leads
        // to "synced/middle", and that to "synced/real".
        File.CreateSymbolicLink(Path.Combine(Folder, "file"), Path.Combine("synced", "middle"));
        AtomicFile.Write(Path.Combine(elsewhere, "real"), "old");

        AtomicFile.Write(Path.Combine(Folder, "file"), "new");
        Assert.Equal("new", File.ReadAllText(Path.Combine(elsewhere, "real")));
        Assert.Equal(("middle", "real"), (Path.GetFileName(Link("file")), Link(Path.Combine("synced", "middle"))));
        // These are "middle" and "real" in the one folder and "file" in the other. GetFiles leaves
        // out the folder "synced", so a fourth entry would be litter.
        Assert.Equal(3, Directory.GetFileSystemEntries(elsewhere).Length + Directory.GetFiles(Folder).Length);
    }

    [AttributesTheory]
    [InlineData("600")]
    [InlineData("640")]
    [InlineData("400")]
    public void A_replaced_file_keeps_who_may_read_it_and_its_attributes(string mode)
    {
        string path = Path.Combine(Folder, "file");
        AtomicFile.Write(path, "old");
        Odd.Tool("chmod", mode, path);
        Odd.Tool("setfattr", "-n", "user.origin", "-v", "synced", path);

        // Only the superuser may give a file away, so only there can a file of another owner be replaced.
        if (Environment.UserName == "root")
            Odd.Tool("chown", "65534:65534", path);
        // Taken after the changes above, as the state that the write has to carry over to the new
        // file.
        string before = Odd.Access(path);

        AtomicFile.Write(path, "new");
        Assert.Equal(("new", before), (File.ReadAllText(path), Odd.Access(path)));
        // Shows that the attribute is part of what was compared, as two texts that both lack it
        // would be equal too.
        Assert.Contains("user.origin", before);
    }

    [Theory]
    [InlineData("the old text, which is longer than the new")]
    [InlineData("old")]
    public void Every_name_of_a_file_with_more_than_one_gets_the_new_content(string old)
    {
        string path = Path.Combine(Folder, "file");
        string other = SecondName(path, old);
        // One old text is longer and has to be cut after the overwriting, the other is shorter and
        // has to grow.
        AtomicFile.Write(path, "the new text");
        Assert.Equal(("the new text", "the new text"), (File.ReadAllText(path), File.ReadAllText(other)));
        // Still two names for one file. A rename would have given this path a new file and left
        // the other name with the old one.
        Assert.Equal("2", Odd.Tool("stat", "-c", "%h", path).Trim());
        Assert.Equal([path], Directory.GetFiles(Folder));
    }

    [Theory]
    [InlineData("Overwrite")]
    [InlineData("Cut")]
    public void A_file_with_more_than_one_name_whose_write_fails_keeps_its_old_content_at_each(string step)
    {
        string path = Path.Combine(Folder, "file");
        string other = SecondName(path, "the old text");
        // The fault strikes once, so the writing that puts the old content back can go through.
        using (new FailingStep(Enum.Parse<FileStep>(step)))
            Assert.Throws<IOException>(() => AtomicFile.Write(path, "new"));
        Assert.Equal(("the old text", "the old text"), (File.ReadAllText(path), File.ReadAllText(other)));
        // The old content that was set aside must be gone again once it has been put back.
        Assert.Equal([path], Directory.GetFiles(Folder));
    }

    [Theory]
    [InlineData("Overwrite", "the old text")]
    [InlineData("Cut", "the old text")]
    [InlineData("none", "new")]
    public void A_file_with_more_than_one_name_left_torn_by_a_kill_gets_its_old_content_back_at_the_next_start(
        string fatalStep, string expected)
    {
        string path = Path.Combine(Folder, "file");
        string other = SecondName(path, "the old text");
        InterruptedWriter.Run(path, fatalStep);
        if (fatalStep == "Cut")
            Assert.Equal("new old text", File.ReadAllText(other));

        // Puts the old content back in place, so both names show it. After a finished write there
        // is nothing to put back, and "new" stays.
        Machine.Boot();
        Assert.Equal((expected, expected), (File.ReadAllText(path), File.ReadAllText(other)));
        Assert.Equal([path], Directory.GetFiles(Folder));
    }

    // After a crash a sync may run first, and rename its own version over the torn file.
    [Fact]
    public void Another_programs_file_in_the_place_of_a_torn_one_is_not_written_over_at_the_next_start()
    {
        string path = Path.Combine(Folder, "file");
        SecondName(path, "the old text");
        InterruptedWriter.Run(path, "Cut");
        File.WriteAllText(path + ".sync", "theirs");
        // The path now names a different file, while the torn one lives on under its second name
        // only.
        File.Move(path + ".sync", path, overwrite: true);

        Machine.Boot();
        // The old text is kept beside the file instead of being written over it or thrown away, so
        // neither version is lost.
        Assert.Equal(("theirs", "the old text"), (File.ReadAllText(path), File.ReadAllText(path + ".brivant-old")));
    }

    [Theory]
    [MemberData(nameof(Odd.NoFileToReplace), MemberType = typeof(Odd))]
    public void What_is_no_file_is_not_written_over(string kind)
    {
        string path = Path.Combine(Folder, "file");
        Odd.Make(path, kind);
        // Accepts kinds of IOException as well, since the error may differ with what stands at the
        // path.
        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(path, "new"));
        Assert.Equal(kind, Odd.KindOf(path));
    }

    [Theory]
    [InlineData("the old text, and more that came while it was read")]
    [InlineData("cut")]
    public void A_file_that_changes_while_it_is_read_is_read_as_it_then_is(string changed)
    {
        string path = Path.Combine(Folder, "file");
        AtomicFile.Write(path, "the old text");
        // Runs just before a read, when the reader may already have taken the file's length. One
        // row makes the file longer than it was, the other shorter.
        FileFaults.BeforeStep = step =>
        {
            if (step != FileStep.Read)
                return;
            // Opened for sharing, as the reader may have the file open. It is emptied and filled
            // in place, so it stays the same file.
            using var other = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            other.SetLength(0);
            other.Write(Encoding.UTF8.GetBytes(changed));
        };
        try
        {
            Assert.Equal(changed, PlainFile.ReadText(path));
        }
        finally
        {
            // The hook outlives the test unless it is taken away, and would then write to this
            // path during another test's reads.
            FileFaults.BeforeStep = null;
        }
    }
}
