/*
 * Steps a bare stage frame by frame to check the three animators for opacity, position and scale,
 * and colour. They do nothing until attached, then move towards their target with each frame and
 * stop by themselves.
 */
using Brivant.Tests.Engine;
using Brivant.Toolkit;

namespace Brivant.Tests.Toolkit;

public sealed class AnimatorTests : StageTest
{
    /// <summary>
    /// Two frames at 0.3 leave 0.7 * 0.7 = 0.49. Speeds outside 0 to 1 act as the nearer limit: 5
    /// arrives in one frame, -1 never moves.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.49f)]
    [InlineData(5, 0)]
    [InlineData(-1, 1)]
    public void Each_frame_covers_a_share_of_the_remaining_way(float speed, float afterTwoFrames)
    {
        new UIAlphaSync(speed, Root).Attach().SetAlphaByDynamic(0);
        Frames(2);
        Assert.Equal(afterTwoFrames, Root.Opacity, 0.0001f);
    }

    [Fact]
    public void A_fade_ends_exactly()
    {
        var fade = new UIAlphaSync(0.3f, Root).Attach();
        fade.SetAlphaByDynamic(0);
        // Shares alone would leave 0.7 to the power of 25, about 0.0001, so the exact 0 needs a
        // final snap.
        Frames(25);
        Assert.Equal((0, false), (Root.Opacity, fade.IsRunning));
    }

    [Fact]
    public void A_slide_moves_only_what_has_a_target_and_lands_without_a_jump()
    {
        var box = Root.Add(Box("Box").At(10, 20).Scaled(2));
        var slide = new RectTransformSync(box, 0.1f) { TargetPosition = new(10, -1600), TargetScale = 0.5f }.Attach();
        // 0 is the target and 1 the box's own place. TargetScale multiplies the box's scale: 2 *
        // 0.5 gives One.
        slide.Run(from: 0, to: 1);
        Assert.Equal((-1600, Vector2.One), (box.Y, box.Scale));

        box.Width = 70;
        float last = box.Y;
        // The limit of 200 keeps an endless slide from hanging the test. Afterwards last holds Y
        // from before the final frame.
        for (int i = 0; i < 200 && slide.IsRunning; i++, Frames())
            last = box.Y;
        Assert.Equal((20, new Vector2(2), 70, false), (box.Y, box.Scale, box.Width, slide.IsRunning));
        Assert.Equal(20, last, 0.11f);
    }

    [Fact]
    public void A_colour_runs_to_its_second_value_and_a_new_pair_shows_at_once()
    {
        var image = Root.Add(Box("Box")).Image;
        var blend = new UIColorSync(0.3f).Attach();
        blend.AddElement(image, Color.White, Color.FromRgba(Red));
        blend.SetTargetByDynamic(1);
        Frames(20);
        Assert.Equal(Red, ColorAt(0, 0));

        blend.AddElement(image, Color.White, Color.FromRgba(Black));
        Assert.Equal(Black, ColorAt(0, 0));
    }
}
