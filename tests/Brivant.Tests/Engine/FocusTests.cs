/*
 * Checks how the keyboard focus moves, what the focused control hears, and where the ring round it
 * is drawn. The tests place listening boxes, send keys through Press and Tabs, and then compare
 * the names that had the focus, the events in Heard or the colours where the ring should be.
 * Focus.Hold keeps the focus within one node until Focus.Let is called or the node is hidden.
 * Focus is taken up as frames pass, so a test that changes the scene directly runs Frames before
 * it looks.
 */
namespace Brivant.Tests.Engine;

public sealed class FocusTests : StageTest
{
    private static Focus Focus => Input.Focus;

    [Fact]
    public void Tab_goes_through_what_a_tap_could_reach_in_reading_order_and_round_again()
    {
        // Bottom, Right and Left are added against their reading order, so the order of the tree
        // cannot pass for it.
        Root.Add(Listening(Box("Bottom")).At(0, -300));
        Root.Add(Listening(Box("Right")).At(200, 300));
        Root.Add(Listening(Box("Left")).At(-200, 300));
        Root.Add(Listening(Box("Hidden")).At(0, 100).Inactive());
        Root.Add(Listening(Box("Faded")).At(0, 0)).Opacity = 0.2f;
        Root.Add(Listening(Box("Covered")).At(0, -100));
        Root.Add(Box("Cover", side: 150).At(0, -100)).Image.TakesPointer = true;
        // The clipped box is 200 above the centre of a mask only 50 high, so none of it shows.
        Root.Add(new Node("Mask", Listening(Box("Clipped")).At(0, 200)).Sized(50).At(0, 500).Masked());
        Root.Add(Listening(Box("Beside the screen")).At(Screen.Width, 0));
        Root.Add(Box("Not a control").At(0, 600)).Image.TakesPointer = true;

        // The fourth Tab wraps to the first control. The other six are passed over: hidden, too
        // faint, covered, clipped, off the screen, or without a listener.
        Assert.Equal(["Left", "Right", "Bottom", "Left"], Tabs(4));
        // Goes on from Left, where the line above ended, and wraps backward to the last control.
        Assert.Equal(["Bottom", "Right"], Tabs(2, backward: true));
    }

    public static TheoryData<string> OrdersOfFinding => ["ABC", "ACB", "BAC", "BCA", "CAB", "CBA"];

    // Centres less than a unit apart in height lie in one row, counted from the highest: B and C, then A below them, however
    // the controls were found.
    [Theory]
    [MemberData(nameof(OrdersOfFinding))]
    public void Reading_order_is_the_same_whatever_order_the_controls_were_found_in(string found)
    {
        // B is 0.6 from both A and C, but A and C are 1.2 apart, so comparing pairs alone would
        // give no firm order. Counted from C, the highest, B falls in its row and A does not; A
        // comes last though it is farthest left.
        var places = new Dictionary<char, Vector2> { ['A'] = new(-300, 0), ['B'] = new(0, 0.6f), ['C'] = new(300, 1.2f) };
        foreach (char name in found)
            Root.Add(Listening(Box(name.ToString()))).Position = places[name];

        Assert.Equal(["B", "C", "A", "B"], Tabs(4));
    }

    [Fact]
    public void Enter_and_Space_click_the_focused_control_once_as_a_tap_does()
    {
        Root.Add(Listening(Box("A")));
        // With no control focused Enter clicks nothing, yet it turns the ring's display on.
        Press(Key.Enter);
        AssertHeard("");
        Assert.True(Focus.Drawn);

        Tabs(1);
        foreach (var key in new[] { Key.Enter, Key.Space })
        {
            Press(key);
            AssertHeard("A.Enter A.Down A.Up A.Click A.Exit");
        }

        // Two downs with no up between them are what a held key sends; they must make one click.
        Input.KeyDown(Key.Enter);
        Input.KeyDown(Key.Enter);
        Frames(3);
        AssertHeard("A.Enter A.Down A.Up A.Click A.Exit");
    }

    [Fact]
    public void A_press_hides_the_ring_and_the_next_Tab_goes_on_from_what_was_pressed()
    {
        Root.Add(Listening(Box("A")).At(0, 300));
        Root.Add(Listening(Box("B")).At(0, 0));
        Root.Add(Listening(Box("C")).At(0, -300));
        Tabs(1);
        Tap(0, 0);
        Assert.False(Focus.Drawn);
        // The tap moved the focus from A to B unseen, so the next Tab reaches C, not B.
        Assert.Equal(["C"], Tabs(1));

        // This point lies on no control, between A at 300 and B at 0. The next Tab goes on from
        // the place itself: forward to B, or backward to A.
        Tap(300, 150);
        Assert.Equal(["B"], Tabs(1));
        Tap(300, 150);
        Assert.Equal(["A"], Tabs(1, backward: true));
    }

    [Fact]
    public void A_scope_holds_the_focus_and_gives_it_back_when_it_is_let_go_or_hidden()
    {
        Root.Add(Listening(Box("Page")).At(0, 300));
        var later = Root.Add(Listening(Box("Later")).At(0, -300));
        var popUp = Root.Add(new Node("Pop-up", Listening(Box("Yes")).At(-200, 0), Listening(Box("No")).At(200, 0)).Sized(600));
        popUp.Active = false;
        Tabs(2);
        Assert.Same(later, Focus.Current);

        // Runs the same round for both ways of closing. Each has to give the focus back to Later,
        // which had it before the hold.
        foreach (var close in new Action[] { () => Focus.Let(popUp), () => popUp.Active = false })
        {
            popUp.Active = true;
            Focus.Hold(popUp);
            Frames();
            Assert.Equal("Yes", Focus.Current?.Name);
            // The focus went to Yes without a Tab, and two Tabs come round to it again: Page and
            // Later cannot be reached while the scope holds.
            Assert.Equal(["No", "Yes"], Tabs(2));
            close();
            Frames();
            Assert.Same(later, Focus.Current);
        }
    }

    // A pop-up that closes still covers, while it fades, the control that opened it; the ring waits for that rather than
    // going to the first control.
    [Fact]
    public void A_scope_that_is_let_go_while_it_still_covers_gives_the_focus_back_once_it_has_gone()
    {
        var ring = Root.Add(new Node("Ring") { Graphic = new Image { Color = Color.FromRgba(Red) } }.Fill());
        Focus.Ring = ring;
        Root.Add(Listening(Box("First")).At(0, 300));
        var opener = Root.Add(Listening(Box("Opener")).At(0, -300));
        // At 800 a side, with a graphic that takes the pointer, the pop-up covers the opener 300
        // below the centre.
        var popUp = Root.Add(new Node("Pop-up", Listening(Box("Yes"))) { Graphic = new Image() }.Sized(800));
        popUp.Image.TakesPointer = true;
        popUp.Active = false;
        Tabs(2);

        popUp.Active = true;
        Focus.Hold(popUp);
        Frames();
        Focus.Let(popUp);
        Frames(5);
        Assert.Same(opener, Focus.Current);
        // The opener is current again at once, but no ring is shown while it is still covered.
        Assert.False(ring.Shown);

        popUp.Active = false;
        Frames();
        Assert.Same(opener, Focus.Current);
        // The opener's top edge is at -250, so this point is 4 outside it, where the ring lies.
        Assert.Equal(Red, ColorAt(0, -246));
        Assert.Equal(["First"], Tabs(1));
    }

    [Fact]
    public void The_ring_lies_round_the_focused_control_and_follows_it()
    {
        var ring = Root.Add(new Node("Ring") { Graphic = new Image { Color = Color.FromRgba(Red) } }.Fill());
        Focus.Ring = ring;
        var button = Root.Add(Listening(Box("A", side: 100, Sprite.Round, White)));
        Assert.NotEqual(Red, ColorAt(0, 54));

        Tabs(1);
        // The button reaches 50 from its centre: 54 is on the ring round it and 45 must still show
        // the button, so the ring is hollow.
        Assert.Equal(Red, ColorAt(0, 54));
        Assert.Equal(White, ColorAt(0, 45));
        button.Position = new(0, -200);
        Frames();
        // No key is pressed after the move; a frame is enough for the ring to follow, from 54 to
        // -200 + 54 = -146.
        Assert.Equal(Red, ColorAt(0, -146));
        Assert.NotEqual(Red, ColorAt(0, 54));

        Tap(0, -200);
        Assert.NotEqual(Red, ColorAt(0, -146));
    }

    [Fact]
    public void The_ring_of_a_control_as_wide_as_the_screen_keeps_its_sides_on_the_screen()
    {
        Root.Add(Listening(Box("Row", side: 100, color: White))).Width = Screen.Width;
        Focus.Ring = Root.Add(new Node("Ring") { Graphic = new Image { Color = Color.FromRgba(Red) } }.Fill());

        Tabs(1);
        // Round a control this wide the ring's sides would fall outside the screen. They are drawn
        // one unit within each edge instead, while the middle stays clear.
        Assert.Equal([Red, Red, White], [ColorAt(-Screen.Width / 2 + 1, 0), ColorAt(Screen.Width / 2 - 1, 0), ColorAt(0, 0)]);
    }

    [Fact]
    public void Arrows_go_to_the_nearest_key_handler_above_the_focus_then_into_the_scope()
    {
        var list = Root.Add(new Node("List", Listening(Box("Row"))).Sized(300));
        // Returns true for Down only, so Up is heard here but counts as unused.
        list.KeyHandler = (key, _) => Noted($"List.{key}", key == Key.Down);
        var wheel = new Node("Wheel") { KeyHandler = (key, _) => Noted($"Wheel.{key}", true) };
        var panel = Root.Add(new Node("Panel", wheel, Listening(Box("Close")).At(0, -400))).Sized(800);
        Tabs(1);
        Press(Key.Down);
        Press(Key.Up);
        AssertHeard("List.Down List.Up");

        Focus.Hold(panel);
        Press(Key.Up);
        Tabs(1);
        Press(Key.PageDown);
        // The wheel is not above Close, only beside it in the held panel, so it is found by
        // looking into the scope. The list, outside the scope, hears nothing more.
        AssertHeard("Wheel.Up Wheel.PageDown");
    }

    private static void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Input.KeyDown(key, modifiers);
        Input.KeyUp(key);
        // Input is handled as frames pass, so the press needs some before its effect can be
        // checked.
        Frames(3);
    }

    /// <summary>
    /// Lets a key handler note what it heard and answer in one expression whether it used the key.
    /// </summary>
    private bool Noted(string what, bool used)
    {
        Heard.Add(what);
        return used;
    }

    /// <summary>
    /// Returns the name focused after each press, with "none" where there is no focus, so the list
    /// has as many entries as presses. Some tests call it only to move the focus.
    /// </summary>
    private static List<string> Tabs(int count, bool backward = false)
    {
        var names = new List<string>();
        for (int i = 0; i < count; i++)
        {
            Press(Key.Tab, backward ? KeyModifiers.Select : KeyModifiers.None);
            names.Add(Focus.Current?.Name ?? "none");
        }

        return names;
    }
}
