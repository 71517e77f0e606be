/*
 * Checks the conversion between string indexes and the character offsets used on the bus, and the
 * lookup of a piece of text around an offset.
 */
using Brivant.Desktop;

namespace Brivant.Tests.Desktop;

public sealed class AtSpiTextTests
{
    // 🌱 is two halves in the field and one character on the bus.
    [Theory]
    [InlineData("Swim", 2, 2)]
    [InlineData("a🌱b", 1, 1)]
    [InlineData("a🌱b", 3, 2)]
    [InlineData("a🌱b", 4, 3)]
    public void Offsets_on_the_bus_count_characters_where_the_field_counts_halves(string text, int index, int offset)
    {
        Assert.Equal(offset, AtSpiText.Offset(text, index));
        // The way back must give the same index: in "a🌱b" index 3 is offset 2, since the plant
        // fills indexes 1 and 2.
        Assert.Equal(index, AtSpiText.Index(text, offset));
    }

    [Theory]
    [InlineData("Swim far", 5, 0, "f", 5, 6)]
    [InlineData("Swim far", 6, 1, "far", 5, 8)]
    [InlineData("Swim far", 2, 1, "Swim", 0, 4)]
    [InlineData("a🌱b", 1, 0, "🌱", 1, 2)]
    [InlineData("Swim far", 3, 3, "Swim far", 0, 8)]
    [InlineData("Swim", 4, 0, "", 4, 4)]
    public void A_reader_gets_the_character_the_word_or_the_line_at_an_offset(
        string text, int offset, uint part, string expected, int start, int end)
    {
        // Part 0 asks for the character, 1 for the word and 3 for the line. The end is exclusive,
        // and at the end of the text the character is empty, with both ends at 4.
        var (from, to) = AtSpiText.PartAt(text, offset, part);
        Assert.Equal((expected, start, end), (AtSpiText.Between(text, from, to), from, to));
    }
}
