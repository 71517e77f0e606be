/*
 * Drives a text field by keys, typed text, compositions and the pointer, and checks both its text
 * and what its label shows. The constructor taps the field, so a test begins with editing under
 * way and the caret behind "one two". Type sends text to whatever has the focus and answers this
 * field's text, which is how tests also show that a field did not get it.
 */
using Brivant.Toolkit;

namespace Brivant.Tests.Engine;

public sealed class TextFieldTests : StageTest
{
    /// <summary>
    /// Made before the base constructor runs, so its text is set while it has no node yet.
    /// </summary>
    private readonly VInputField field = new() { Text = "one two" };

    public TextFieldTests()
    {
        Root.Add(Box("Field", color: White).Sized(400, 80).Holding(Words("").Fill(), Words("Name", "Placeholder")).With(field));
        // The field reaches from -200 to 200, so this lands behind the short text and puts the
        // caret at its end.
        Tap(190, 0);
    }

    // A word is a key, with "+" for selecting and "^" for going by words; "_" types a blank, anything else is typed.
    [Theory]
    [InlineData("Left Left Backspace Delete x", "one xo")]
    [InlineData("^Backspace Home ^Right x", "onex ")]
    [InlineData("+^Left Cut Home Paste", "twoone ")]
    [InlineData("+Left +Left Left x", "one txwo")]
    [InlineData("SelectAll Copy End Paste", "one twoone two")]
    [InlineData("SelectAll x Undo y", "one twoy")]
    [InlineData("x y _ z Undo", "one twoxy")]
    [InlineData("x _ _ y Undo Undo", "one two")]
    [InlineData("x _ y Undo Undo Redo Redo Redo", "one twox y")]
    [InlineData("x _ y Undo Redo", "one twox y")]
    [InlineData("x Undo y Redo", "one twoy")]
    [InlineData("x Left y Undo", "one twox")]
    [InlineData("x Backspace Backspace Undo Undo", "one twox")]
    [InlineData("Delete Right Home Backspace Left Cut", "one two")]
    [InlineData("👩‍👩‍👧 e\u0301 Left Backspace", "one twoe\u0301")]
    [InlineData("a\r\nb\tc\n", "one twoa b c")]
    [InlineData("<b> Enter x", "one two<b>")]
    public void Keys_edit_the_text(string keys, string expected)
    {
        // For "x _ y Undo" the text grows to "one twox y", and Undo takes back the blank and y
        // together, as a blank begins a new step. Moving the caret begins one too, and each
        // Backspace is a step of its own.
        foreach (string word in keys.Split(' '))
        {
            var modifiers = (word.Contains('+') ? KeyModifiers.Select : 0) | (word.Contains('^') ? KeyModifiers.Word : 0);
            // Parsing heeds case, so "Left" is a key while "x" is typed. A bare number would parse
            // as a key too, so rows cannot type one this way.
            if (Enum.TryParse(word.TrimStart('+', '^'), out Key key))
                Input.KeyDown(key, modifiers);
            else
                Input.Type(word == "_" ? " " : word);
        }

        Frames();
        Assert.Equal((expected, expected), (field.Text, field.Node["Text"].Label.ShownText));
        // The rows never let a key go, so a Home pressed in the field must not be left counting as
        // held.
        Assert.False(Input.IsHeld(Key.Home));
    }

    [Fact]
    public void A_click_places_the_caret_a_double_click_selects_a_word_and_a_drag_a_range()
    {
        field.Text = "no Wifi";
        // The constructor tapped this same point, so a second goes by to let this tap stand alone.
        Frames(60);
        Tap(190, 0);
        Assert.Equal("no Wifi!", Type("!"));

        Tap(-195, 0);
        Tap(-195, 0);
        Assert.Equal("my Wifi!", Type("my"));

        Press(190, 0);
        // Ends beyond the field's left edge at -200, which takes the selection to the start of the
        // text, so that x replaces the whole.
        MoveTo(-300, 0);
        Release();
        Assert.Equal("x", Type("x"));
    }

    [Fact]
    public void A_composition_is_shown_but_is_no_text_until_it_is_typed()
    {
        field.Text = "";
        Assert.True(field.Node["Placeholder"].Active);
        Input.Compose("zhong");
        Frames();
        Assert.Equal(("", "zhong", false), (field.Text, field.Node["Text"].Label.Text, field.Node["Placeholder"].Active));
        // The tuple is evaluated from left to right, so the label is read after the typing.
        Assert.Equal(("中", "中"), (Type("中"), field.Node["Text"].Label.Text));
    }

    // An input method takes its own Enter for choosing what it composes.
    [Fact]
    public void Enter_confirms_where_the_field_has_a_confirming_action_but_not_while_a_composition_is_under_way()
    {
        field.Confirm = () => Heard.Add("confirmed");
        Input.Compose("zhong");
        Input.KeyDown(Key.Enter);
        Frames();
        AssertHeard("");

        // Ends the composition by a press in the field, so the next Enter is the field's own. The
        // text stays free of "zhong", as the last check shows.
        Tap(190, 0);
        Input.KeyDown(Key.Enter);
        Frames();
        AssertHeard("confirmed");
        Assert.Equal("one two!", Type("!"));
    }

    [Fact]
    public void A_long_text_slides_under_the_caret_and_ends_in_an_ellipsis_afterwards()
    {
        Type(new string('w', 5000));
        // The field's right edge is at 200, so the caret has to stay just inside it however long
        // the text is.
        Assert.InRange(Screen.ToCanvas(field.CaretOnScreen).X, 190, 200);
        field.EndEditing();
        Assert.True(field.Node["Text"].Label.IsCutOff);
    }

    [Fact]
    public void Editing_ends_with_a_press_elsewhere_and_with_hiding_or_disabling_the_field()
    {
        // Added after the constructor's tap, so the first thing heard is the end of that editing.
        // The tap on the disabled field adds nothing.
        field.AddActionWhenSelected(() => Heard.Add("began"));
        field.AddActionWhenDeselected(() => Heard.Add("ended"));
        Tap(0, 300);
        Tap(0, 0);
        field.Enabled = false;
        Tap(0, 0);
        AssertHeard("ended began ended");

        field.Enabled = true;
        Tap(0, 0);
        field.Node.Active = false;
        Assert.Equal("one two", Type("x"));
        AssertHeard("began ended");
    }

    [Fact]
    public void A_failing_listener_does_not_swallow_the_press()
    {
        Root.Add(Listening(Box("Button")).At(0, 300));
        // The press elsewhere ends the editing and so runs this listener before the checks. The
        // button must still hear its press, and the error must be logged once.
        field.AddActionWhenDeselected(() => throw new InvalidOperationException());
        Press(0, 300);
        AssertHeard("Button.Enter Button.Down");
        Assert.Single(Machine.TakeErrors());
    }

    [Fact]
    public void A_copy_is_a_field_of_its_own()
    {
        var copy = field.Node.CopyTo(Root).At(0, 300);
        Tap(190, 300);
        // Type answers the original's text, which stays as it was, because the tap gave the focus
        // to the copy.
        Assert.Equal(("one two", "one two!"), (Type("!"), copy.Component<VInputField>().Text));
        Assert.Equal(field.Node.Children.Count, copy.Children.Count);
    }

    [Fact]
    public void The_caret_blinks_for_a_while_and_then_nothing_is_drawn()
    {
        // Clears what is pending, so the next drawing can only show a change from the 40 frames
        // between, which is the caret's blink.
        Draw();
        Frames(40);
        Assert.NotNull(Draw());
        Frames(600);
        Draw();
        Frames(32);
        Assert.Null(Draw());
    }

    private string Type(string text)
    {
        Input.Type(text);
        Frames();
        return field.Text;
    }
}
