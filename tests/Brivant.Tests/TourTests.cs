/*
 * Visits each stop of the tour and checks that its texts fit in German and that the resting screen
 * costs nothing.
 */
using Brivant.Toolkit;

namespace Brivant.Tests;

/// <summary>What must hold on every screen.</summary>
public sealed class TourTests
{
    public static TheoryData<string> Stops => [.. Stop.All.Select(stop => stop.Name)];

    [Theory]
    [MemberData(nameof(Stops))]
    public void No_text_is_cut_off_or_overlapped_in_a_long_worded_language(string name)
    {
        using var app = Stop.All.Single(stop => stop.Name == name).Visit(Language.German, dark: false);
        Assert.Empty(Blemishes.On(app));
    }

    [Theory]
    [MemberData(nameof(Stops))]
    public void A_screen_that_is_left_alone_draws_and_allocates_nothing(string name)
    {
        using var app = Stop.All.Single(stop => stop.Name == name).Visit(Language.English, dark: false);
        // The first frames let the stop's opening movements run out, as their cost would otherwise
        // count; the sixty after them must cost nothing.
        Assert.Equal((0, 0), app.Frames(Stop.FramesUntilRest).CostOf(frames: 60));
    }
}
