/*
 * Runs the first start, the tutorial and the about page, and checks the counter that each of the
 * two pages keeps in the settings. StartWith puts a chosen value into a counter, a test then ends
 * the visit in one way, and the new value tells how that visit was counted. Step reads the
 * tutorial's position from the title on the screen, and its null means that the tutorial is
 * closed.
 */
using Brivant.Toolkit;

namespace Brivant.Tests.Settings;

public sealed class OnboardingTests
{
    private const string TutorialCounter = "TutorialCounter";
    private const string AboutCounter = "AboutCalendarCounter";

    /// <summary>
    /// Step returns an index into this list, so the order must be that of the tutorial, 0 to 3.
    /// </summary>
    private static readonly string[] Titles = ["Begin with a task", "Track every day", "Watch it add up", "Colour your year"];

    /// <summary>
    /// Chinese has a test of its own below, under ChineseFontFact.
    /// </summary>
    public static TheoryData<Language> Languages => [.. Enum.GetValues<Language>().Except([Language.Chinese])];

    [Fact]
    public void A_first_start_leads_through_the_consent_and_the_tutorial_to_the_work_area()
    {
        // Nothing is installed, so the consent comes first. A restart before the tutorial has
        // ended begins it again at step 0.
        using var app = new TestApp(new TestMachine()).Tap(TextKeysHolder.ConsentAccept);
        Assert.Equal(0, Step(app));
        Assert.Equal(0, Step(app.Restart()));

        // Five turns from step 0 end on step 3, as the last step is not left by turning.
        Assert.Equal(3, Step(app.TurnTutorial(5)));
        Assert.Null(Step(app.Tap("Get started")));

        Assert.Equal(22, app.Machine.Settings.GetInt(TutorialCounter));
        Assert.True(app.Shows("Read 100 pages"));
        Assert.Null(Step(app.Restart()));
    }

    [Fact]
    public void Escape_leaves_the_tutorial_that_opened_by_itself_as_its_last_step_says()
    {
        using var app = StartWith(TutorialCounter, 25);
        Assert.Equal(0, Step(app));

        // The first press closes the tutorial and takes 3 from 25; only the second, on the work
        // area, sends the app to the background.
        Assert.Null(Step(app.PressBack()));
        Assert.Equal((22, 0), (app.Machine.Settings.GetInt(TutorialCounter), app.Machine.TimesInBackground));
        Assert.Equal(1, app.PressBack().Machine.TimesInBackground);
    }

    [Fact]
    public void Skipping_counts_once_and_a_double_click_reaches_nothing_below()
    {
        using var app = StartWith(TutorialCounter, 25);
        // The point is taken while Skip is still there, so the second tap lands on whatever lies
        // below. Counting both taps would leave 23 instead of 24.
        var skip = TestApp.PointOf(app.FindText("Skip"));

        app.Hastily(quickly => quickly.Tap(skip).Frames(5).Tap(skip)).Settle();

        Assert.Null(Step(app));
        Assert.Equal(24, app.Machine.Settings.GetInt(TutorialCounter));
        Assert.False(app.Shows("Settings"));
    }

    [Fact]
    public void The_menu_offers_the_tutorial_until_its_counter_has_run_out()
    {
        // A value of 2 lasts for two starts; the third no longer offers the entry.
        using var app = StartWith(TutorialCounter, 2);
        Assert.True(app.TapMenuButton().Shows("Tutorial"));
        Assert.True(app.Restart().TapMenuButton().Shows("Tutorial"));
        Assert.False(app.Restart().TapMenuButton().Shows("Tutorial"));
    }

    [Fact]
    public void Steps_turn_by_themselves_when_left_alone_also_in_a_second_visit()
    {
        using var app = TestApp.Start().OpenSettings().Tap("Tutorial");
        var skip = TestApp.PointOf(app.FindText("Skip"));
        // On the last step neither a tap at the point of Skip nor 1100 frames of waiting turns any
        // further.
        Assert.Equal(3, Step(app.TurnTutorial(3).Tap(skip).Frames(1100)));

        Assert.Equal(0, Step(app.PressBack().Tap("Tutorial").Frames(800)));
        // The tap starts the wait anew: 1600 frames into the visit step 0 still stands, and it has
        // turned once 1100 have passed since the tap.
        Assert.Equal(0, Step(app.Tap(Screen.Size / 2).Frames(800)));
        Assert.Equal(1, Step(app.Frames(300)));

        Assert.Null(Step(app.Tap("Skip")));
        // From -1, leaving by back takes 3 and Skip takes 1 more, which makes -5.
        Assert.Equal(-1 - 3 - 1, app.Machine.Settings.GetInt(TutorialCounter));
    }

    // Two seconds between the keys take longer in all than the pause after which a step turns by itself.
    [Fact]
    public void Each_arrow_key_turns_the_tutorial_one_step_however_long_the_user_takes()
    {
        using var app = TestApp.Start().OpenSettings().Tap("Tutorial");
        Key[] keys = [Key.Right, Key.Right, Key.Left, Key.Right, Key.Right, Key.Left, Key.Left, Key.Left, Key.Right];

        // The query is lazy: the keys are pressed while Assert.Equal walks through it, so going
        // through it a second time would press them again.
        var steps = keys.Select(key => Step(app.PressKey(key).Frames(2 * Screen.FramesPerSecond)));

        Assert.Equal([1, 2, 1, 2, 3, 2, 1, 0, 1], steps);
    }

    /// <summary>
    /// From 2, closing after a scroll of 995 leaves 1, just as without scrolling, while 1005 leaves
    /// -1, so the limit lies between the two. From 1 even an unread visit ends at -1 and passes
    /// over 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(1, 0, -1)]
    [InlineData(2, 995, 1)]
    [InlineData(2, 1005, -1)]
    [InlineData(-1, 1005, -3)]
    public void The_about_page_counts_as_read_once_it_was_scrolled_far_enough(int before, float scrolled, int after)
    {
        using var app = StartWith(AboutCounter, before).OpenSettings().Tap("About Plumora").Scroll(scrolled);

        app.Hastily(quickly => quickly.Tap("Close").Tap("Close")).Settle();

        Assert.Equal(after, app.Machine.Settings.GetInt(AboutCounter));
        Assert.False(app.Shows("Close"));
        Assert.True(app.Tap("About Plumora").Shows("A year at a glance"));
    }

    /// <summary>
    /// The counter starts at 2, so 1 means unread and -1 read. Seven steps down are enough and six
    /// are not. End followed by Home is unread, because the place at closing matters and not the
    /// farthest one reached.
    /// </summary>
    public static TheoryData<Key[], int> ReadByKeys => new()
    {
        { [Key.End], -1 },
        { [Key.PageDown, Key.PageDown], -1 },
        { [.. Enumerable.Repeat(Key.Down, 7)], -1 },
        { [.. Enumerable.Repeat(Key.Down, 6)], 1 },
        { [Key.End, Key.Home], 1 },
    };

    // The text holds no control that the focus could move through, so the keys scroll it.
    [Theory]
    [MemberData(nameof(ReadByKeys))]
    public void The_about_page_is_scrolled_by_keys_and_counts_as_read_as_after_a_drag(Key[] keys, int after)
    {
        using var app = StartWith(AboutCounter, 2).OpenSettings().Tap("About Plumora").Settle();
        foreach (var key in keys)
            app.PressKey(key);

        app.Settle().PressKey(Key.Escape).Settle();
        Assert.Equal(after, app.Machine.Settings.GetInt(AboutCounter));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_tutorial_fits_and_the_about_page_is_long_enough_to_be_read(Language language)
    {
        using var app = StartWith(AboutCounter, 2, language).OpenSettings().Tap(TextKeysHolder.SettingsButtonTutorial);
        // The turns add up, so the loop checks steps 0, 1, 2 and 3.
        foreach (int turns in (int[])[0, 1, 1, 1])
            Assert.Empty(Blemishes.On(app.TurnTutorial(turns)));

        // In a language whose text is too short for the needed distance, the scroll would end
        // early and the counter would stop at 1.
        app.PressBack().Tap(TextKeysHolder.SettingsButtonAboutPlumora).Scroll(3 * Screen.Height).PressBack();
        Assert.Equal(-1, app.Machine.Settings.GetInt(AboutCounter));
    }

    [ChineseFontFact]
    public void Both_hold_in_Chinese() => The_tutorial_fits_and_the_about_page_is_long_enough_to_be_read(Language.Chinese);

    private static TestApp StartWith(string counter, int value, Language language = Language.English) => TestApp.Start(
        new Installation(Samples.Empty()) { Language = language, Prepare = machine => machine.Settings.Set(counter, value) });

    /// <summary>
    /// Titles of other steps may exist beside the screen, so only one whose centre lies within half
    /// a width of the middle counts, and two such titles would throw. The cast to int? makes a
    /// missing title null instead of 0, which is the first step.
    /// </summary>
    private static int? Step(TestApp app) => app.FindAll("Star Title")
        .Where(title => Math.Abs(title.CanvasCenter.X) < Screen.Width / 2)
        .Select(title => (int?)Array.IndexOf(Titles, title.Label.Text)).SingleOrDefault();
}
