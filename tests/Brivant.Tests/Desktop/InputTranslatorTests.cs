/*
 * Feeds hand-made SDL events to an InputTranslator and checks what they do to the Input, Root and
 * Heard that come from StageTest. Most tests go through Send, which takes one event and then runs
 * a frame, so that each event has acted before the next arrives. Tests about events that share a
 * frame call translator.Take themselves and run the frames afterwards. Positions are measured from
 * the middle of the window with y upward, at two canvas units a window point.
 */
using Brivant.Desktop;
using Brivant.Tests.Engine;
using SDL;
using static SDL.SDL_EventType;

namespace Brivant.Tests.Desktop;

public sealed class InputTranslatorTests : StageTest
{
    // A dense display, and a window too wide: the screen lies from 300 to 700, two canvas units a window point.
    private static readonly Viewport Wide = new(new(1000, 800), PixelWidth: 2000, PixelHeight: 1600);

    /// <summary>
    /// Made anew for each test, as xUnit constructs the class for every case, so no held key or
    /// press carries over.
    /// </summary>
    private readonly InputTranslator translator;

    public InputTranslatorTests()
    {
        translator = new(Input);
        // The page is far wider than the 800 units of the screen, so it also lies under the
        // margins: a press at 299 would be at -402, well inside it. Only the translator can keep
        // that press from being heard.
        Root.Add(Listening(Box("Page").Sized(3000, 1600)));
    }

    [Fact]
    public void A_press_moves_only_after_four_window_points_and_the_margins_take_none()
    {
        // One point left of the screen's edge at 300.
        Send(Button(299, 400, down: true), Button(299, 400, down: false));
        AssertHeard("");

        // x 350 becomes (350 - 500) * 2 = -300 and y 100 becomes (400 - 100) * 2 = 600. Three
        // points of motion leave the touch where it began.
        Send(Button(350, 100, down: true), Motion(353, 100));
        Assert.Equal(new(-300, 600), Input.Touches.Single().Position);
        // The fourth point counts, and the touch takes the whole way at once: (354 - 500) * 2 =
        // -292.
        Send(Motion(354, 100));
        Assert.Equal(new(-292, 600), Input.Touches.Single().Position);
    }

    [Theory]
    [InlineData(SDL_EVENT_FINGER_UP, true)]
    [InlineData(SDL_EVENT_FINGER_CANCELED, false)]
    public void A_finger_clicks_unless_it_is_cancelled(SDL_EventType end, bool clicks)
    {
        Send(Finger(SDL_EVENT_FINGER_DOWN));
        // A finger comes as a share of the window: 0.6 * 1000 = 600 gives (600 - 500) * 2 = 200,
        // and 0.25 * 800 = 200 gives (400 - 200) * 2 = 400.
        Assert.Equal(new(200, 400), Input.Touches.Single().Position);
        Send(Finger(end));
        Assert.Empty(Input.Touches);
        Assert.Equal(clicks, Heard.Contains("Page.Click"));

        static SDL_Event Finger(SDL_EventType type) =>
            new() { tfinger = new() { type = type, fingerID = (SDL_FingerID)7, x = 0.6f, y = 0.25f } };
    }

    [Fact]
    public void Losing_the_focus_cancels_the_press_and_releases_the_keys()
    {
        // Holds a press, the mouse's back button and the menu key at once, none of which gets an
        // up event before the focus goes.
        Send(
            Button(500, 400, down: true),
            Button(500, 400, down: true, SDLButton.SDL_BUTTON_X1),
            new() { key = new() { type = SDL_EVENT_KEY_DOWN, key = SDL_Keycode.SDLK_APPLICATION } });
        Assert.True(Input.IsHeld(Key.Back) && Input.IsHeld(Key.Menu));

        translator.LetGo();
        Frames(3);
        Assert.False(Input.IsHeld(Key.Back) || Input.IsHeld(Key.Menu) || Input.Touches.Any());
        // The button's late release must find no press left to turn into a click.
        Send(Button(500, 400, down: false));
        Assert.DoesNotContain("Page.Click", Heard);
    }

    [Fact]
    public void The_back_button_of_the_mouse_goes_back_and_hides_the_ring_as_a_click_does()
    {
        // Tab makes the focus ring visible, which the mouse button then has to hide.
        Send(new SDL_Event { key = new() { type = SDL_EVENT_KEY_DOWN, key = SDL_Keycode.SDLK_TAB } });
        Assert.True(Input.Focus.Drawn);

        Send(Button(500, 400, down: true, SDLButton.SDL_BUTTON_X1));
        Assert.True(Input.IsHeld(Key.Back));
        Assert.False(Input.Focus.Drawn);
        Send(Button(500, 400, down: false, SDLButton.SDL_BUTTON_X1));
        Assert.False(Input.IsHeld(Key.Back));
    }

    // One batch of events each, as a keyboard that comes for one key and goes brings them, or a minimised window finds on its
    // return. Only what came before the window left acts, once.
    [Theory]
    [InlineData("key leave", "down up")]
    [InlineData("key press leave", "down up")]
    [InlineData("leave key", "")]
    [InlineData("leave key return key leave", "down up")]
    [InlineData("key minimise", "")]
    [InlineData("minimise key restore", "")]
    public void What_came_before_the_window_left_acts_and_nothing_after(string batch, string escape)
    {
        // No frame runs between the words of a batch, so the translator itself must keep their
        // order. In "leave key return key leave" the first key falls away and the second acts,
        // which gives one "down up".
        foreach (string news in batch.Split(' '))
        {
            switch (news)
            {
                case "key":
                    translator.Take(new() { key = new() { type = SDL_EVENT_KEY_DOWN, key = SDL_Keycode.SDLK_ESCAPE } }, Wide);
                    break;
                case "press":
                    translator.Take(Button(500, 400, down: true), Wide);
                    break;
                case "leave":
                    translator.LetGo();
                    break;
                case "return":
                    translator.TakeFocus();
                    break;
                // Minimising drops even a key that came before it in the batch, unlike leaving,
                // and a key taken while minimised does not act after the restore.
                case "minimise" or "restore":
                    translator.SetMinimised(news == "minimise");
                    break;
            }
        }

        var seen = new List<string>();
        for (int frame = 0; frame < 6; frame++)
        {
            // Compares the key before and after each frame: a change from held to not held is
            // "up", the other way "down". No key-up event is ever sent, so an "up" shows that the
            // translator let the key go by itself.
            bool held = Input.IsHeld(Key.Escape);
            Frames();
            if (Input.IsHeld(Key.Escape) != held)
                seen.Add(held ? "up" : "down");
        }

        Assert.Equal(escape, string.Join(' ', seen));
        // The press of "key press leave" is cancelled by the leaving, not clicked.
        Assert.DoesNotContain("Page.Click", Heard);
    }

    /// <summary>
    /// A tilt passes its x on unchanged, while shift turns y into a sideways turn of the opposite
    /// sign: y 1 gives "right -1". A tilt of -1 stays -1 with shift, and an event with both axes
    /// reaches both handlers.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, "up 1")]
    [InlineData(0, 1, true, "right -1")]
    [InlineData(-1, 0, false, "right -1")]
    [InlineData(-1, 0, true, "right -1")]
    [InlineData(0.25f, -0.5f, false, "up -0.5 right 0.25")]
    public void The_wheel_turns_sideways_when_tilted_or_with_shift(float x, float y, bool shift, string turned)
    {
        var page = Root["Page"];
        page.WheelHandler = notches => Heard.Add(FormattableString.Invariant($"up {notches}"));
        page.SidewaysWheelHandler = notches => Heard.Add(FormattableString.Invariant($"right {notches}"));
        // The wheel event has no field for modifiers, so shift has to be made known by a key event
        // first.
        if (shift)
            Send(Key(SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_LSHIFT, SDL_Keymod.SDL_KMOD_LSHIFT));

        Send(new SDL_Event { wheel = new() { type = SDL_EVENT_MOUSE_WHEEL, x = x, y = y, mouse_x = 500, mouse_y = 400 } });
        Assert.Equal(turned, string.Join(' ', Heard));

        Heard.Clear();
        // Once shift is up, the same wheel turns upright again. Where shift was never down, this
        // release changes nothing.
        Send(Key(SDL_EVENT_KEY_UP, SDL_Keycode.SDLK_LSHIFT, SDL_Keymod.SDL_KMOD_NONE));
        Send(new SDL_Event { wheel = new() { type = SDL_EVENT_MOUSE_WHEEL, y = 1, mouse_x = 500, mouse_y = 400 } });
        Assert.Equal("up 1", string.Join(' ', Heard));

        static SDL_Event Key(SDL_EventType type, SDL_Keycode key, SDL_Keymod held) =>
            new() { key = new() { type = type, key = key, mod = held } };
    }

    // A busy frame takes notches that came far apart, which only the events' own times tell apart.
    [Fact]
    public void A_turn_of_the_wheel_keeps_the_time_of_its_event()
    {
        Root["Page"].WheelHandler = _ => Heard.Add(FormattableString.Invariant($"{Input.WheelTime.TotalMilliseconds}"));
        // Both events are taken before the single call of Frames, so frame time could not tell
        // them apart. SDL's nanoseconds come out as milliseconds: 2_150_000_000 becomes 2150.
        foreach (ulong nanoseconds in new ulong[] { 2_000_000_000, 2_150_000_000 })
            translator.Take(new() { wheel = new() { type = SDL_EVENT_MOUSE_WHEEL, y = 1, mouse_x = 500, timestamp = nanoseconds } }, Wide);
        Frames();

        AssertHeard("2000 2150");
    }

    // Each word is a key that goes down; it repeats when it comes again.
    [Theory]
    [InlineData("BACKSPACE BACKSPACE X Z", "one t")]
    [InlineData("CTRL+A GUI+C END CTRL+V", "one twoone two")]
    [InlineData("SHIFT+LEFT CTRL+X HOME SHIFT+INSERT", "oone tw")]
    [InlineData("BACKSPACE CTRL+Z CTRL+ALT+A BACKSPACE", "one tw")]
    [InlineData("RETURN BACKSPACE", "one two")]
    [InlineData("KP_ENTER BACKSPACE", "one two")]
    [InlineData("SHIFT+HOME SHIFT+DELETE END SHIFT+INSERT", "one two")]
    [InlineData("SHIFT+CTRL+LEFT SHIFT+DELETE CTRL+LEFT SHIFT+INSERT CTRL+RIGHT BACKSPACE", "twoon ")]
    [InlineData("BACKSPACE BACKSPACE CTRL+Z CTRL+Z CTRL+SHIFT+Z", "one tw")]
    [InlineData("BACKSPACE CTRL+Z CTRL+Y BACKSPACE", "one t")]
    public void Keys_and_shortcuts_edit_a_field(string keys, string expected)
    {
        var field = new TextField { Text = "one two" };
        Root.Add(Box("Field").Holding(Words(""), Words("", "Placeholder")).With(field));
        // Editing starts with the caret behind the text, so the first BACKSPACE leaves "one tw".
        field.BeginEditing();
        foreach (string[] chord in keys.Split(' ').Select(word => word.Split('+')))
        {
            // The last part of a word is the key and those before it are modifiers: "CTRL+A"
            // becomes SDLK_A with SDL_KMOD_LCTRL.
            var key = Enum.Parse<SDL_Keycode>($"SDLK_{chord[^1]}");
            var held = SDL_Keymod.SDL_KMOD_NONE;
            foreach (string modifier in chord[..^1])
                held |= Enum.Parse<SDL_Keymod>($"SDL_KMOD_L{modifier}");
            Send(new SDL_Event { key = new() { type = SDL_EVENT_KEY_DOWN, key = key, mod = held } });
        }

        // In the longest case "two" is cut, pasted in front to give "twoone ", and CTRL+RIGHT
        // stops behind the "e", which BACKSPACE removes. RETURN and KP_ENTER leave the text alone,
        // and so does the BACKSPACE after them.
        Assert.Equal(expected, field.Text);
    }

    private static SDL_Event Button(float x, float y, bool down, SDLButton button = SDLButton.SDL_BUTTON_LEFT)
    {
        var type = down ? SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EVENT_MOUSE_BUTTON_UP;
        return new() { button = new() { type = type, button = (byte)button, down = down, x = x, y = y } };
    }

    private static SDL_Event Motion(float x, float y) => new() { motion = new() { type = SDL_EVENT_MOUSE_MOTION, x = x, y = y } };

    /// <summary>
    /// Every event gets a frame of its own, so what it causes can be asserted right after the call.
    /// </summary>
    private void Send(params SDL_Event[] events)
    {
        foreach (var news in events)
        {
            translator.Take(news, Wide);
            Frames();
        }
    }
}
