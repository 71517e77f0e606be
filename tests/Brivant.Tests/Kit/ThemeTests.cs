/*
 * Checks that switching theme and language in a running app leaves nothing of the old look behind.
 * Look starts an app, passes through the settings, where the given action may switch things, walks
 * to a stop and describes the visible graphics. The test compares the switched run with one
 * started in dark German, including the order of the graphics.
 */
using Brivant.Toolkit;

namespace Brivant.Tests.Kit;

public sealed class ThemeTests
{
    /// <summary>
    /// Look starts its app from the stop's data alone, so stops that also need a Prepare are left
    /// out.
    /// </summary>
    public static TheoryData<string> Stops =>
    [
        .. Stop.All
            .Where(stop => stop.Prepare is null && !stop.Name.StartsWith("ten-years", StringComparison.Ordinal))
            .Select(stop => stop.Name),
    ];

    [Theory]
    [MemberData(nameof(Stops))]
    public void After_a_switch_of_theme_and_language_a_screen_looks_as_if_the_app_had_started_so(string name)
    {
        var stop = Stop.All.Single(stop => stop.Name == name);
        string[] Look(Language language, bool dark, Action<TestApp> before)
        {
            using var app = TestApp.Start(new Installation(stop.Data()) { Language = language, Dark = dark });
            before(app.OpenSettings());
            stop.Reach(app.PressBack());

            // The circles of a card's head are tinted at random.
            return [.. app.Visible.Where(graphic => graphic.Node.Parent?.Find("Circle 2") is null).Select(Describe)];
        }

        var switched = Look(
            Language.English, dark: false, app => app.Tap("Dark theme").Tap("Language").Tap("Deutsche").PressBack());
        Assert.Equal(Look(Language.German, dark: true, _ => { }), switched);
    }

    /// <summary>
    /// The switch applies to the graphic alone and adds its content to path and colour. Lines that
    /// are full file paths are dropped from texts, and pictures are compared by their number of
    /// layers.
    /// </summary>
    private static string Describe(Graphic graphic) => $"{graphic.Node.Path} {graphic.Color} " + graphic switch
    {
        Label label => string.Concat(label.ShownText.Split('\n').Where(line => !Path.IsPathRooted(line))),
        Image { Sprite: Picture picture } => $"{picture.Layers.Length}",
        _ => "",
    };
}
