/*
 * Checks what the program exchanges with the system around it: the settings file and the links it
 * opens. Most tests write a file or a setting, call Machine.Boot to get settings read anew from
 * the same folder, and compare values, logged errors and what is left on disk. TakeErrors hands
 * over the errors logged since it was last called, so a test that counts them takes them after
 * each boot.
 */
using System.Text.Json;
using Brivant.Tests.Files;

namespace Brivant.Tests.Engine;

public sealed class OutsideTests : StageTest
{
    private string SettingsPath => Path.Combine(Machine.Folders.PersistentData, JsonSettingsStore.FileName);

    [Fact]
    public void Settings_outlive_the_run_and_keep_their_type()
    {
        Machine.Settings.Set("number", int.MinValue);
        Machine.Settings.Set("text", "\"中\"\n😀");
        Machine.Settings.Set("torn", "a\uD83D");
        var settings = Machine.Boot().Settings;
        Assert.Equal((int.MinValue, "\"中\"\n😀"), (settings.GetInt("number"), settings.GetString("text")));
        // A value asked for as another type is not converted; the caller's default comes back.
        Assert.Equal((7, "none"), (settings.GetInt("text", 7), settings.GetString("number", "none")));
        // Half a surrogate pair cannot be written as valid text, so only the part before it is
        // sure to come back.
        Assert.StartsWith("a", settings.GetString("torn"));
    }

    [Fact]
    public void Each_damaged_settings_file_is_moved_aside_logged_and_read_as_empty()
    {
        // Empty, cut short, a list, a bare null, and a whole object with more text after it: none
        // is a single JSON object.
        string[] damaged = ["", """{"a": 1""", "[]", "null", """{"a": 1} {"""];
        foreach (string text in damaged)
        {
            File.WriteAllText(SettingsPath, text);
            var settings = Machine.Boot().Settings;
            Assert.False(settings.Has("a"));
            // One error for each file, and it names the place the file was moved to.
            Assert.Contains(settings.MovedAside!, Assert.Single(Machine.TakeErrors()));
            Assert.Equal(text, File.ReadAllText(settings.MovedAside!));
            Assert.False(File.Exists(SettingsPath));
        }

        // The last damaged file is gone from its path, and a missing file is no damage.
        Assert.Null(Machine.Boot().Settings.MovedAside);
    }

    // A value of another kind may be a later version's, or a hand's: it is kept as it stands until its setting is set.
    [Theory]
    [InlineData("true")]
    [InlineData("null")]
    [InlineData("1.5")]
    [InlineData("2147483648")]
    [InlineData("1e400")]
    [InlineData("""{ "on": [1, "two"] }""")]
    [InlineData("\"\\ud800\"")]
    public void A_value_that_cannot_be_read_costs_its_own_setting_and_stays_on_disk_until_it_is_set(string value)
    {
        File.WriteAllText(SettingsPath, $$"""{ "before": 1, "odd": {{value}}, "after": "text" }""");
        var settings = Machine.Boot().Settings;
        Assert.Contains("\"odd\"", Assert.Single(Machine.TakeErrors()));
        // The setting counts as present, yet both getters give their default, and its neighbours
        // on either side are read.
        Assert.Equal((1, "text", true, 7, "none"), (settings.GetInt("before"), settings.GetString("after"), settings.Has("odd"),
            settings.GetInt("odd", 7), settings.GetString("odd", "none")));
        Assert.Null(settings.MovedAside);

        settings.Set("before", 2);
        // Saving another setting rewrites the file, and the odd value has to come through letter
        // for letter, not parsed and formatted again.
        Assert.Equal(value, JsonDocument.Parse(File.ReadAllText(SettingsPath)).RootElement.GetProperty("odd").GetRawText());
        Assert.Equal(2, Machine.Boot().Settings.GetInt("before"));
        Machine.TakeErrors();

        Machine.Settings.Set("odd", 3);
        Assert.Equal(3, Machine.Boot().Settings.GetInt("odd"));
    }

    [Fact]
    public void Of_a_setting_written_twice_the_last_counts_and_the_first_is_logged()
    {
        File.WriteAllText(SettingsPath, """{ "a": 1, "b": 5, "a": 2 }""");
        var settings = Machine.Boot().Settings;
        // The repeated name costs nothing else: "b", which stands between the two, is read as
        // well.
        Assert.Equal((2, 5), (settings.GetInt("a"), settings.GetInt("b")));
        Assert.Contains("\"a\"", Assert.Single(Machine.TakeErrors()));
    }

    [Theory]
    [MemberData(nameof(Odd.NoFile), MemberType = typeof(Odd))]
    public void Settings_that_are_no_readable_file_are_moved_aside_whole_and_start_afresh(string kind)
    {
        Odd.Make(SettingsPath, kind);
        var settings = Machine.Boot().Settings;
        Assert.Contains("settings.json.unreadable", Assert.Single(Machine.TakeErrors()));
        // What lay at the path was itself moved, so the same kind of thing is found under the new
        // name.
        Assert.Equal(kind, Odd.KindOf(SettingsPath + ".unreadable"));

        settings.Set("a", 1);
        Assert.Equal(1, Machine.Boot().Settings.GetInt("a"));
    }

    [Fact]
    public void A_setting_that_cannot_be_written_holds_and_is_saved_with_the_next()
    {
        // A folder at the file's path makes writing fail.
        Directory.CreateDirectory(SettingsPath);
        Machine.Settings.Set("a", 1);
        Assert.Single(Machine.TakeErrors());
        Assert.Equal(1, Machine.Settings.GetInt("a"));

        Directory.Delete(SettingsPath);
        // Sets the value it already holds. The store must not take that for no change, since the
        // first attempt never reached the disk.
        Machine.Settings.Set("a", 1);
        Assert.Equal(1, Machine.Boot().Settings.GetInt("a"));
    }

    [Fact]
    public void Only_web_and_mail_links_open()
    {
        string[] allowed = ["https://example.org/a", "mailto:a@example.org"];
        string?[] refused = ["file:///bin/sh", "/bin/sh", "javascript:alert(1)", "", null];
        foreach (string? address in allowed.Concat(refused))
            Links.Open(address);
        // The links are compared in order, so each allowed one was opened exactly once and no
        // refused one was. Each refusal, null and empty included, logs one error.
        Assert.Equal(allowed, Machine.OpenedLinks);
        Assert.Equal(refused.Length, Machine.TakeErrors().Length);
    }
}
