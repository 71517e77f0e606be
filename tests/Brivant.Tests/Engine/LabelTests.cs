/*
 * Checks how a label measures, wraps, shrinks, cuts and draws its text, and which markup it takes
 * as tags. One label serves each test, made anew in the constructor because xUnit creates an
 * instance per case. WidthOf and LookOf set that label's text and leave it there, so the order of
 * calls matters: a test measures first and then sets the text it is about, or relies on the last
 * one measured.
 */
using Brivant.Assets;

namespace Brivant.Tests.Engine;

public sealed class LabelTests : StageTest
{
    private readonly Label label;

    public LabelTests() => label = Root.Add(Words("")).Label;

    /// <summary>
    /// The width that the text takes up on the canvas, which may differ from the width of its node.
    /// </summary>
    private float DrawnWidth => label.CanvasExtent.LowerRight.X - label.CanvasExtent.UpperLeft.X;

    [Theory]
    [InlineData("aaa bbb ccc", "aaa bbb", 2)]
    [InlineData("aaa bbb   \nccc ", "aaa bbb", 2)]
    [InlineData("aaa-bbb", "aaa-b", 2)]
    [InlineData("aaaaaaa", "aaa", 3)]
    [InlineData("a\n\nb\r\n", "aaa", 4)]
    [InlineData("", "a", 1)]
    public void Wrapped_text_fits_its_preferred_height(string text, string asWideAs, int lines)
    {
        // Comes before the text is set, because measuring overwrites it. The smallest scale of 1
        // below forbids shrinking, so the text has to wrap. "aaa-bbb" in the width of "aaa-b"
        // breaks after the hyphen, and a break at the end adds an empty line.
        label.Node.Width = WidthOf(asWideAs);
        (label.Text, label.Wraps, label.SmallestScale) = (text, true, 1);
        label.Node.Height = label.PreferredHeight;
        Assert.Equal(lines * Label.HeightOfLine(label.FontSize), label.Node.Height);
        Assert.False(label.IsCutOff);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0.8f, false)]
    [InlineData(0.6f, true)]
    public void A_long_text_shrinks_before_it_is_cut_off(float shareOfWidth, bool cutOff)
    {
        // Measuring also leaves the long text in the label. At 0.8 of its width it shrinks to fit;
        // at 0.6 shrinking is not enough and it is cut. In each case it should fill at least 85%
        // of the room.
        float room = label.Node.Width = WidthOf("Read twenty pages a day") * shareOfWidth;
        Assert.Equal(cutOff, label.IsCutOff);
        Assert.InRange(DrawnWidth, room * 0.85f, room + 0.1f);
    }

    [Fact]
    public void Lines_that_do_not_fit_end_in_an_ellipsis()
    {
        (label.Wraps, label.SmallestScale, label.Node.Height) = (true, 1, 50);
        // The height of 50 leaves room for one line, so the second is replaced by the mark at the
        // end of the first.
        Assert.Equal(LookOf("one…"), LookOf("one\ntwo"));
    }

    [Theory]
    [InlineData(TextAlign.Left, -300)]
    [InlineData(TextAlign.Right, 300)]
    public void Text_keeps_to_its_side(TextAlign align, float edge)
    {
        (label.Text, label.Align) = ("side", align);
        Assert.Equal(edge, (align == TextAlign.Left ? label.CanvasExtent.UpperLeft : label.CanvasExtent.LowerRight).X, 0.01f);
    }

    [Theory]
    [InlineData("<b>a<size=20>b</size></b><color=#00ff00>c</color>", "abc")]
    [InlineData("1 < 2 <b>> 0", "1 < 2 > 0")]
    [InlineData("</b><i><size=0><size=9999><color=#><color=red>", "</b><i><size=0><size=9999><color=#><color=red>")]
    public void What_is_no_tag_is_text(string text, string shown)
    {
        label.Text = text;
        // An opening tag never closed still works as a tag, but a closing one without its opening,
        // or a value that is not accepted, stays in the text.
        Assert.Equal(shown, label.ShownText);
    }

    [Fact]
    public void Tags_change_size_weight_and_colour_until_they_close()
    {
        // The enlarged letter counts double and the plain one once, which makes 3 and holds only
        // if the size returns to 30 after the tag closes.
        Assert.Equal(WidthOf("l") * 3, WidthOf("<size=60>l</size>l"), 0.01f);
        Assert.True(WidthOf("<b>l</b>") > WidthOf("l"));
        label.Text = "<size=200><color=#FF0000>I</color>I</size>";
        // The colour closes before the size does, so the second letter is black but still large.
        Assert.Equal((Red, Black), (ColorAt(-27, 30), ColorAt(27, 30)));
    }

    [Fact]
    public void Escaped_and_plain_text_is_shown_as_typed()
    {
        const string Typed = $"<b>x</b> {AppFontCustomization.Star} 😀";
        byte[] marked = LookOf(Typed), escaped = LookOf(Markup.Escape(Typed));
        // The escaped text was measured last, so this reads what is shown of it, not of the marked
        // one.
        Assert.Equal(Typed, label.ShownText);
        label.Plain = true;
        Assert.Equal(escaped, LookOf(Typed));
        // Without this the test would also pass if tags and symbols had no effect at all.
        Assert.NotEqual(marked, escaped);
    }

    [Fact]
    public void A_symbol_is_drawn_as_its_icon()
    {
        (label.Text, label.FontSize) = (AppFontCustomization.Star, 200);
        Assert.Equal((Black, Black, White), (ColorAt(-20, 0), ColorAt(20, 0), ColorAt(70, 70)));
    }

    [ChineseFontFact]
    public void Chinese_comes_from_a_system_font_and_wraps_between_characters_but_not_before_a_stop()
    {
        // Were the characters missing from the font, both would be drawn as the same substitute.
        Assert.NotEqual(LookOf("中"), LookOf("文"));
        label.Node.Width = WidthOf("简体中");
        label.Wraps = true;
        // Three characters fit, so the stop alone would go to the next line; it takes the
        // character before it along.
        Assert.Equal(LookOf("简体\n中。"), LookOf("简体中。"));
    }

    // An emoji font's own blank is as wide as an emoji.
    [EmojiFontFact]
    public void A_blank_between_emoji_is_as_wide_as_one_between_letters()
    {
        Assert.Equal(Gap("a", "b"), Gap("\u2705", "\U0001F389"), tolerance: 0.01f);

        // What is left of the whole after both sides are taken away is the width of the blank.
        float Gap(string left, string right) => WidthOf($"{left} {right}") - WidthOf(left) - WidthOf(right);
    }

    [Fact]
    public void Any_text_can_be_measured_and_drawn_in_any_rectangle()
    {
        string[] pieces =
        [
            "word", " ", "\n", "\r\n", "\t", "\0", "\uD83D", "\uDE00", "😀", "שלום", "مرحبا", "中。", "\u0301", "\u200D",
            "\uFFFF", "\u0600", "<b>", "</b>", "<size=90>", "<", AppFontCustomization.Sum,
        ];
        var random = new Random(Seed: 1);
        for (int i = 0; i < 1000; i++)
        {
            label.Text = string.Concat(random.GetItems(pieces, random.Next(16)));
            // Sizes include zero and a negative one; drawing must get through them without
            // throwing.
            label.Node.Size = new(random.GetItems<float>([-5, 0, 1, 60, 300], 2));
            (label.Wraps, label.Plain) = (i % 2 == 0, i % 3 == 0);
            Draw();
            Assert.True(label.PreferredWidth >= 0 && label.PreferredHeight > 0, label.Text);
            // The text has to keep within its node only from a width of 60 up; in narrower ones it
            // may stand out.
            Assert.True(label.Node.Width < 60 || DrawnWidth <= label.Node.Width + 0.1f, label.Text);
        }
    }

    private float WidthOf(string text)
    {
        label.Text = text;
        return label.PreferredWidth;
    }

    private byte[] LookOf(string text)
    {
        label.Text = text;
        return Screenshot();
    }
}
