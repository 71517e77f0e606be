/*
 * Tries holds, taps, drags, wheel turns and flings on a scrolling page and beside a pop-up. The
 * test framework makes a new instance for each test, so each starts with its own app on the
 * settings page, and Dispose ends it. The tests act on Row and then read Switched or Scrolled to
 * see whether the button fired and how far the page moved.
 */
namespace Brivant.Tests.Kit;

// The settings page serves as any page, and its switch for the clock as any button.
public sealed class PressingAndScrollingTests : IDisposable
{
    private readonly TestApp app = TestApp.Start().OpenSettings();

    /// <summary>
    /// Looked up at each use, so it follows the row as the page scrolls.
    /// </summary>
    private Vector2 Row => TestApp.PointOf(app.FindText("24-hour clock"));

    private bool Switched => app.Machine.Settings.GetInt("EnglishFormat") == 0;

    /// <summary>
    /// Zero at the top, growing as the page moves up, and negative when it is pulled below its top.
    /// </summary>
    private float Scrolled => app.Find("Second Page").Y;

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_held_button_fires_once_in_its_forty_first_frame()
    {
        app.Press(Row).Frames(39);
        Assert.False(Switched);

        app.Frames(1);
        Assert.True(Switched);

        // A second firing would turn the switch back.
        app.Frames(100).Release();
        Assert.True(Switched);
    }

    [Fact]
    public void A_press_that_scrolls_fires_nothing_and_the_next_tap_does()
    {
        // The distance is the total over the three frames: 11 already scrolls, while 9 below still
        // counts as a tap.
        app.Press(Row).Move(new(0, -11), frames: 3).Release();
        Assert.False(Switched);

        app.Press(Row).Move(new(0, -9), frames: 3).Release();
        Assert.True(Switched);
    }

    [Fact]
    public void A_page_follows_a_drag_and_the_wheel_and_carries_on_after_a_fling()
    {
        app.Drag(Row, new(0, -200));
        Assert.Equal(200, Scrolled, tolerance: 1);

        // One notch takes the page back by 150, from 200 to 50.
        app.Wheel(Row, 1);
        Assert.Equal(50, Scrolled, tolerance: 1);

        app.Fling(Row, new(0, -200));
        // About 617: the fling carries the page some 2.83 times the finger's 200, starting from
        // 50.
        Assert.Equal(50 + 200 * (1 + 1.07 + 5.35 / 7), Scrolled, tolerance: 2);
    }

    [Fact]
    public void A_page_gives_a_little_beyond_its_ends_and_springs_back()
    {
        app.Press(Row).Move(new(0, 6000), frames: 120);
        Assert.InRange(Scrolled, -160, -100);

        app.Release();
        Assert.Equal(0, Scrolled);

        // Asks for far more than the page has, so that it stops at its end.
        float end = app.Scroll(9999).Find("Second Page").Y;
        app.Fling(new(400, 1200), new(0, -900));
        Assert.Equal(end, Scrolled, tolerance: 0.5);
        Assert.True(app.Shows("Website"));
    }

    [Fact]
    public void A_pop_up_closes_on_a_whole_tap_beside_it_and_keeps_the_page_still()
    {
        // Three notches down would scroll a page that stands at its top, so a position of 0 shows
        // that the page was held. The drag starts beside the pop-up but is no tap, so it must not
        // close it.
        app.Tap("Language").Wheel(new(12, 800), -3).Drag(new(12, 900), new(388, -300));

        Assert.True(app.Shows("Français"));
        Assert.Equal(0, Scrolled);
        Assert.False(app.TapOutside().Shows("Français"));
    }
}
