/*
 * Checks how the picker for icon and colour opens, on which pages, with which marks and with what
 * movement, and that its button stays quiet while the picker is open. ChoicePage gives the page in
 * view of either strip, and the tests judge it by scale, opacity and position.
 */
using static Brivant.Tour.Samples;

namespace Brivant.Tests.Flows;

public sealed class IconPickerTests
{
    [Fact]
    public void The_picker_opens_on_the_pages_of_the_choice_with_their_dots_and_with_the_other_colours_pale()
    {
        using var app = TestApp.Start(Flow("Read", icon: 10, color: 6)).OpenFlow("Read").TapMenuButton().OpenIconPicker();

        // With 8 icons to a page, icon 10 is the third place of the second page; the chosen place
        // has the largest disc.
        Assert.Equal("Place 3", app.ChoicePage(Choices.Icon).Children.MaxBy(place => place["Disc"].Scale.X)!.Name);
        Assert.Equal(
            [0.37f, 1, 0.37f, 0.37f, 0.37f],
            app.ChoicePage(Choices.Color).Children.Select(place => place["Swatch/Circle"].Opacity));
        // Colour 6 is on the second page too, at 5 colours a page, so both rows of dots must mark
        // their second dot.
        Assert.All(app.FindAll("Dots"), dots => Assert.Equal("NavItem 2", dots.Children.MaxBy(dot => dot.Scale.X)!.Name));
    }

    [Fact]
    public void The_button_takes_no_press_until_its_picker_has_closed()
    {
        using var app = TestApp.Start().OpenCreatePage().OpenIconPicker();

        Assert.True(app.OpenIconPicker().Shows("Choose an icon"));
        Assert.True(app.PressBack().OpenIconPicker().Shows("Choose an icon"));
    }

    [Fact]
    public void The_strips_glide_in_only_while_a_new_flow_has_no_choice()
    {
        using var app = TestApp.Start().OpenCreatePage();
        bool Glides()
        {
            // After two frames a strip that glides in is still away from its resting place at X =
            // 0.
            app.Hastily(quickly => quickly.OpenIconPicker()).Frames(2);
            return app.ChoicePage(Choices.Icon).X != 0 && app.ChoicePage(Choices.Color).X != 0;
        }

        Assert.True(Glides());
        // Settle lets the strips arrive before a place is tapped. From then on there is a choice,
        // and the picker must open with the strips in place.
        app.Settle().Choose(Choices.Icon, 4).TapOutside();
        Assert.False(Glides());
    }
}
