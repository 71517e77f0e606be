/*
 * Checks how raw pointer, key and wheel input becomes events on nodes. The tests queue input, run
 * frames to have it handled, and compare the order of the names in Heard, to which the listening
 * boxes and some tests write. Tap, Press and MoveTo take canvas positions, while direct calls to
 * Input take screen positions, such as Middle.
 */
namespace Brivant.Tests.Engine;

public sealed class InputTests : StageTest
{
    private static readonly Vector2 Middle = Screen.FromCanvas(Vector2.Zero);

    [Fact]
    public void A_press_goes_to_the_nearest_handler_above_the_frontmost_graphic_that_takes_it()
    {
        Root.Add(Listening(Box("Back")));
        var front = Root.Add(Listening(Box("Front", side: 10)).Holding(Box("Icon").Solid()));
        Root.Add(Box("Decoration"));
        Root.Add(Listening(Box("Disabled"))).Image.Enabled = false;
        Root.Add(Listening(Box("Hidden")).Inactive());
        Root.Add(new Node("Mask", Listening(Box("Clipped"))).Sized(10).Masked());
        Tap(30, 30);
        // The point is outside Front, which is only 10 wide, but on its icon; the icon has no
        // listener, so the press climbs to Front. The four boxes added later must not stop it.
        AssertHeard("Front.Enter Front.Down Front.Up Front.Click Front.Exit");

        front.Interactive = false;
        Press(30, 30);
        // A node that is not interactive lets the press through to what lies behind, icon
        // included.
        AssertHeard("Back.Enter Back.Down");
    }

    [Fact]
    public void A_release_elsewhere_goes_to_the_pressed_node_and_is_no_click()
    {
        Root.Add(Listening(Box("A")));
        Root.Add(Listening(Box("B")).At(200, 0));
        Press(0, 0);
        MoveTo(200, 0);
        Release();
        // A hears the release although the pointer is over B, which is only entered and left.
        AssertHeard("A.Enter A.Down A.Exit B.Enter A.Up B.Exit");
    }

    [Fact]
    public void A_cancelled_touch_is_no_click()
    {
        Root.Add(Listening(Box("A")));
        Press(0, 0);
        Input.PointerCancel(0);
        Frames();
        AssertHeard("A.Enter A.Down A.Exit A.Up");
    }

    [Fact]
    public void A_second_finger_is_a_touch_but_presses_nothing()
    {
        Root.Add(Listening(Box("A")));
        Press(0, 300);
        Input.PointerDown(1, Middle);
        Frames();
        Assert.Equal(2, Input.Touches.Count);
        AssertHeard("");
    }

    [Fact]
    public void Quick_presses_are_spread_over_frames_and_a_shaky_one_does_not_move()
    {
        Input.Slop = 8;
        foreach (int distance in new[] { 7, 9 })
        {
            Input.PointerDown(0, Middle);
            Input.PointerMove(0, Middle + new Vector2(0, distance));
            Input.PointerUp(0);
        }

        for (int i = 0; i < 5; i++)
        {
            Frames();
            Heard.Add(Input.Touches is [var touch] ? $"{(int)touch.Delta.Y}" : "up");
        }

        // The move of 7 is within the slop and vanishes: down, up. The move of 9 is beyond it and
        // gets a frame of its own: down, -9, up. The sign turns because screen and canvas count
        // height in opposite directions.
        AssertHeard("0 up 0 -9 up");
    }

    [Fact]
    public void Each_key_press_is_held_for_a_frame_however_short_it_was()
    {
        for (int i = 0; i < 2; i++)
        {
            Input.KeyDown(Key.Back);
            Input.KeyUp(Key.Back);
        }

        for (int i = 0; i < 4; i++)
        {
            Frames();
            Heard.Add(Input.IsHeld(Key.Back) ? "held" : "up");
        }

        // Both presses were over before the first frame, yet each gets one frame held and one up,
        // so they do not merge.
        AssertHeard("held up held up");
    }

    [Fact]
    public void The_wheel_goes_to_what_lies_under_the_pointer_and_fractions_add_up()
    {
        var page = Root.Add(Box("Page", side: 600).Solid().Holding(Box("Row").Solid().At(200, 0), Box("Dial").Solid()));
        page.WheelHandler = _ => Heard.Add("page");
        page["Dial"].OnWheelNotches(notches => Heard.Add($"dial{notches}"));
        Input.Wheel(Middle + new Vector2(200, 0), 1);
        foreach (float notches in new[] { 0.5f, 0.25f, 0.25f, -2 })
            Input.Wheel(Middle, notches);
        Frames();
        // 0.5 and 0.25 report nothing until the next 0.25 completes a notch; -2 arrives as one
        // call. The turn away from the dial goes to the page.
        AssertHeard("page dial1 dial-2");
    }
}
