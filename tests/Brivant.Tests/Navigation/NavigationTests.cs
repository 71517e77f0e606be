/*
 * Drives the app through TestApp with taps, drags and keys, and checks which page, menu or pop-up
 * shows afterwards. Each test starts and disposes an app of its own. Input that must arrive while
 * something still moves goes through Hastily, followed by Settle before the state is checked.
 */
using Brivant.Toolkit;
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Navigation;

public sealed class NavigationTests
{
    /// <summary>
    /// A tap at this point on "My year" opens "Activity", so it depends on the layout.
    /// </summary>
    private static readonly Vector2 YearRing = new(400, 420);

    [Fact]
    public void A_closing_menu_that_is_pulled_open_again_gets_its_close_button_back()
    {
        using var app = TestApp.Start().TapMenuButton();
        // The second tap starts the closing, and the drag pulls 500 to the left before that has
        // ended.
        app.Hastily(quickly => quickly.TapMenuButton().Drag(new(700, 1200), new(-500, 0))).Settle();

        Assert.True(app.Shows("Settings"));
        Assert.Single(app.FindAll("MenuButton/Close"));
        Assert.Empty(app.FindAll("MenuButton/Menu"));
    }

    [Fact]
    public void Each_press_of_a_back_key_takes_one_step_back()
    {
        using var app = TestApp.Start().OpenSettings().Tap("Language");

        // Back stays down for 100 frames and Escape is pressed meanwhile, yet together they take
        // one step: the language list goes, the settings stay.
        app.Stage.Input.KeyDown(Key.Back);
        app.Frames(100).PressKey(Key.Escape);
        Assert.False(app.Shows("Français"));
        Assert.True(app.Shows("General"));
        app.Stage.Input.KeyUp(Key.Back);

        Assert.False(app.Settle().PressKey(Key.Escape).Shows("General"));
        Assert.True(app.TapMenuButton().PressKey(Key.Menu).PressKey(Key.Home).Shows("Plumora"));
        Assert.False(app.PressKey(Key.Escape).Shows("Plumora"));
        // With nothing left to close, Escape does not send the app to the background, while
        // PressBack does.
        Assert.Equal(0, app.PressKey(Key.Escape).Machine.TimesInBackground);
        Assert.Equal(1, app.PressBack().Machine.TimesInBackground);
    }

    [Fact]
    public void The_bars_buttons_close_a_pop_up_before_they_do_anything_else()
    {
        using var app = TestApp.Start().OpenSettings();

        foreach (string button in (string[])["MenuButton/Handle", "ArrowButton/Handle"])
        {
            app.Tap("Language").TapNode(button);
            Assert.Equal((false, true), (app.Shows("Français"), app.Shows("General")));
        }

        Assert.False(app.TapNode("ArrowButton/Handle").Shows("General"));
    }

    [Fact]
    public void The_bar_and_the_page_agree_whenever_a_second_press_comes()
    {
        using var app = TestApp.Start(Flow("Read"));
        // Pauses of 0 to 24 frames put the second press at different moments of the transition.
        // The rounds share one app, so each has to end on "My year".
        for (int pause = 0; pause < 26; pause += 2)
        {
            app.Hastily(quickly => quickly.Tap(YearRing).Frames(pause).Tap(YearRing)).Settle();
            AssertOn(app, "Activity", "In progress");

            app.Hastily(quickly => quickly.PressBack().Frames(pause).Tap(YearRing).PressBack()).Settle();
            AssertOn(app, "My year", "Today");

            app.TapMenuButton().Hastily(quickly => quickly.Tap("Add task").Frames(pause).PressBack()).Settle();
            AssertOn(app, "My year", "Today");
            Assert.Equal(1, app.Find("MenuButton/Menu").Opacity);
            Assert.Null(app.Stage.Input.Editing);
        }
    }

    /// <summary>
    /// Slow drags of 150 and 220 fall on either side of the closing distance; 60 in 5 frames closes
    /// by speed, at 12 a frame against 2.5 for 150 in 60.
    /// </summary>
    [Theory]
    [InlineData(-200, 60, true)]
    [InlineData(150, 60, true)]
    [InlineData(220, 60, false)]
    [InlineData(60, 5, false)]
    [InlineData(0, 1, false)]
    public void The_menu_closes_on_a_tap_beside_it_a_quick_swipe_or_a_long_drag(float distance, int frames, bool staysOpen)
    {
        using var app = TestApp.Start().TapMenuButton();
        // Taken before the drag, to show that a menu that stays open slides back exactly.
        var open = TestApp.PointOf(app.FindText("Settings"));

        app.Press(new(250, 900)).Move(new(distance, 0), frames).Release();

        Assert.Equal(staysOpen, app.Shows("Settings"));
        Assert.Equal(1, app.Find(staysOpen ? "MenuButton/Close" : "MenuButton/Menu").Opacity);
        if (staysOpen)
            Assert.Equal(open, TestApp.PointOf(app.FindText("Settings")));
    }

    [Fact]
    public void With_seven_flows_the_menu_shows_a_tip_in_place_of_the_page_for_a_new_one()
    {
        using var app = TestApp.Start(Crowded()).TapMenuButton().Tap("Add task");

        Assert.Contains(app.Texts, text => text.StartsWith("You already have seven tasks", StringComparison.Ordinal));
        Assert.True(app.PressBack().Shows("7/7"));
        Assert.False(app.Shows(LocalizationManager.GetTranslation(TextKeysHolder.ChooseTaskType)));
    }

    private static void AssertOn(TestApp app, string title, string content)
    {
        // Expects exactly one label in the bar, so a title left over from another page fails too.
        Assert.Equal([title], app.Labels.Where(label => label.Node.Path.Contains("/Top Bar/")).Select(label => label.ShownText));
        Assert.True(app.Shows(content), string.Join(" | ", app.Texts));
    }
}
