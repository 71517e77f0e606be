/*
 * Takes a backup through the settings page, clears or reloads the data, and checks what the app
 * shows afterwards. Pages walks from the work area through a task, the statistics, the markers and
 * the menu, and Look turns each page into sorted strings, so that two walks can be compared. The
 * walk has to begin on the work area, as each step sets out from where the last one ended.
 */
namespace Brivant.Tests.Settings;

public sealed class BackupRoundTripTests
{
    private const string Task = "Read 20 pages";

    [Fact]
    public void Loading_a_backup_after_clearing_the_data_brings_every_page_back()
    {
        // The two changed entries are looked for after the clearing, which shows that group names
        // and markers go as well as tasks.
        var data = Samples.Showcase();
        (data.FlowGroups[0].Name, data.ColorMarkers[0]) = ("My own", "Radiant");
        using var app = TestApp.Start(data);
        var before = Pages(app);

        app.OpenSettings().CreateBackup("Everything").ConfirmDialog().Tap("Clear data").ConfirmDialog().PressBack();
        Assert.Empty(app.ListedFlows);
        Assert.DoesNotContain(Task, Look(app.OpenStatistics()));
        Assert.DoesNotContain("Radiant", Look(app.PressBack().OpenMarkers()));
        Assert.False(app.PressBack().Shows("My own"));

        app.OpenSettings().LoadBackup("Everything").PressBack().PressBack();
        Assert.Equal(before, Pages(app));
        Assert.Equal(before, Pages(app.Restart()));
    }

    [Fact]
    public void Replaced_data_is_shown_from_today_whichever_day_the_work_area_was_on()
    {
        // PickDay leads from 13 October back to 5 September, where 3 is tracked. Today has no
        // value, hence the empty text after loading.
        using var app = TestApp.Start("2026-10-13", Samples.Flow("Read").Tracked("2026-09-05", 3)).PickDay(5, monthsBack: 1);
        Assert.Equal("3", app.DayValueOf("Read"));

        app.OpenSettings().CreateBackup("Before").ConfirmDialog().LoadBackup("Before").PressBack().PressBack();
        Assert.Equal(("Today", ""), (app.Find("Day By Calendar").Label.Text, app.DayValueOf("Read")));
    }

    private static List<string> Pages(TestApp app) =>
    [
        .. Look(app),
        .. Look(app.OpenFlow(Task)),
        .. Look(app.PressBack().OpenStatistics()),
        .. Look(app.PressBack().OpenMarkers()),
        .. app.PressBack().TapMenuButton().Texts,
        .. app.PressBack().Texts,
    ];

    // The texts and the colours from the top of a page to its end, but for the circles that are tinted at random.
    private static List<string> Look(TestApp app)
    {
        List<string> seen = [];
        app.Scroll(-10 * Screen.Height);
        // The first screen is read without scrolling, the other three after 1000 more each.
        for (int screen = 0; screen < 4; screen++)
            seen.AddRange((screen == 0 ? app : app.Scroll(1000)).Texts.Order());

        seen.AddRange(app.Find("Pages").DescendantsAndSelf()
            .Where(node => node is { Shown: true, Graphic: Image } && !node.Name.StartsWith("Circle ", StringComparison.Ordinal))
            .Select(node => $"{node.Name} {node.Image.Color} {node.Image.FillAmount:0.00} {node.Size:0}").Order());
        return seen;
    }
}
