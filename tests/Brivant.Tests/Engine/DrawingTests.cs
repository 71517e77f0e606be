/*
 * Checks the renderer by the pixels it leaves and by the area that Draw reports, which is null
 * when nothing had to be redrawn. Tests build nodes under Root, change them, and sample colours at
 * canvas positions with ColorAt, which also brings the picture up to date. Besides single cases,
 * one test makes random changes through Change and compares the partly redrawn picture with a
 * whole redraw, using LargestDifference. Sprites and Texts are the stock from which those random
 * changes choose.
 */
using System.Runtime.InteropServices;
using Brivant.Assets;
using Brivant.Toolkit;

namespace Brivant.Tests.Engine;

public sealed class DrawingTests : StageTest
{
    private static readonly Sprite[] Sprites =
        [Sprite.Rectangle, Sprite.Round, Sprite.Rounded(20), Sprite.Ring(12), Sprite.Shadow(20, 16), Icons.Of(Icons.Mark)];

    private static readonly string[] Texts =
        ["", "Jumpy fjord", "a <size=140>Åg</size>", $"<size=120>{AppFontCustomization.Star}</size>", "one two three\nfour five"];

    [Fact]
    public void Shapes_cover_what_they_should()
    {
        Root.Add(Box("Ring", 200, Sprite.Ring(20)).At(0, 600));
        Root.Add(Box("Pie", 200, Sprite.Round).At(0, 300)).Image.FillAmount = 0.25f;
        Root.Add(Box("Mask", 200, Sprite.Round).Masked().Holding(Box("Inside", 400, color: Red)));
        Root.Add(Box("Shadow", 200, Sprite.Shadow(0, 20)).At(0, -300));
        Root.Add(new Node("Fade", Box("Faded").Faded(0.5f)).Faded(0.4f).At(0, -600));

        // The ring is 20 thick in a box of 200, so it fills 80 to 100 from the centre: 0 is
        // background and 90 is ring.
        Assert.Equal((White, Black), (ColorAt(0, 600), ColorAt(90, 600)));
        // A quarter of the disc is filled, the upper right one: of the three points round (0, 300)
        // only the one right of and above the centre is black.
        Assert.Equal((Black, White, White), (ColorAt(40, 340), ColorAt(40, 260), ColorAt(-40, 340)));
        // The mask is a disc of radius 100. (90, 0) lies in it, (90, 90) is about 127 from the
        // centre, and (110, 0) is past its rim, although the red child reaches 200 each way.
        Assert.Equal((Red, White, White), (ColorAt(90, 0), ColorAt(90, 90), ColorAt(110, 0)));
        // The point lies 6 outside the box's edge, where the shadow is neither full nor gone. The
        // shift takes the red byte, the highest of the four.
        Assert.InRange(ColorAt(106, -300) >> 24, 150u, 230u);
        // Opacities multiply down the tree: 0.5 × 0.4 = 0.2, and black at 0.2 over white leaves
        // 255 × 0.8 = 204, or CC.
        Assert.Equal(0xCCCCCCFF, ColorAt(0, -600));
    }

    [Fact]
    public void Only_a_visible_change_is_drawn_and_only_where_it_is()
    {
        var box = Root.Add(Box("Box"));
        var label = Root.Add(Words("same").At(0, 400)).Label;
        var hidden = Root.Add(Box("Hidden").Inactive());
        var away = Root.Add(Box("Away").At(2000, 0));
        // The first draw takes in everything just added; without it the null below could not be
        // expected.
        Assert.NotNull(Draw());

        (label.Text, hidden.X, away.Y, box.X, box.Opacity) = ("same", 50, 50, 0.01f, 0.9999f);
        // None of the five changes shows: the text is the same, one node is inactive, one is off
        // the screen, and the box's shift and fade are too slight.
        Assert.Null(Draw());

        box.Image.Color = Color.FromRgba(Red);
        Assert.True(Draw() is { Width: >= 50 and < 56, Height: >= 50 and < 56 });
    }

    [Fact]
    public void A_drift_too_slow_to_see_adds_up_until_it_is_drawn()
    {
        var box = Root.Add(Box("Box"));
        // Each step of 0.02 is too small to be drawn alone. The renderer has to measure from where
        // the box was last drawn, not from the previous frame, or the whole way of 10 would be
        // lost.
        for (; box.X < 10; box.X += 0.02f)
            Draw();
        // The box began over -44 and short of 56; after moving by 10 it is the other way round, so
        // the old edge was erased too.
        Assert.Equal((White, Black), (ColorAt(-44, 0), ColorAt(56, 0)));
    }

    [Fact]
    public void What_a_growing_mask_uncovers_is_erased_when_it_goes()
    {
        var mask = Root.Add(new Node("Mask", Box("Box", 300)).Sized(50).Masked());
        Draw();
        mask.Sized(400);
        Assert.Equal(Black, ColorAt(120, 0));
        mask["Box"].Active = false;
        // The child was first drawn through a mask 50 wide and never changed itself. What is
        // erased must be the area it covered after the mask grew, or black would stay at 120.
        Assert.Equal(White, ColorAt(120, 0));
    }

    // So a window draws into one buffer while the screen shows another.
    [Fact]
    public void Drawing_goes_on_in_a_copy_of_the_pixels_with_only_what_changed()
    {
        var box = Root.Add(Box("Box"));
        Draw();
        using var copy = new Bitmap(Pixels.Pixels.Width, Pixels.Pixels.Height);
        Marshal.Copy(Pixels.Bytes.ToArray(), 0, copy.Pixels.Address, Pixels.Bytes.Length);

        box.Image.Color = Color.FromRgba(Red);
        // Tells the renderer that these pixels already hold what it drew last, which the copy
        // above made true, so the next draw need only add the change.
        Renderer.Continue(copy.Pixels);
        Assert.True(Renderer.Draw(copy.Pixels) is { Width: >= 50 and < 56, Height: >= 50 and < 56 });
        int middle = copy.Pixels.Width / 2, edge = middle + 40;
        // The new colour is in the copy alone; the first buffer keeps the old one.
        Assert.Equal((Red, Black), (copy[middle, copy.Pixels.Height / 2], Pixels[middle, Pixels.Pixels.Height / 2]));
        Assert.Equal(White, copy[edge, copy.Pixels.Height / 2]);

        using var other = new Bitmap(100, 100);
        Renderer.Continue(other.Pixels);
        box.X = 10;
        // A bitmap of another size cannot hold the last picture, so the whole of it is drawn, not
        // just the box.
        Assert.Equal(new PixelArea(0, 0, 100, 100), Renderer.Draw(other.Pixels));
    }

    [Fact]
    public void Any_series_of_partial_redraws_equals_one_whole_redraw()
    {
        // The edge of a curve is smoothed a little differently where a clip cuts it.
        const int EdgeTolerance = 96;
        // The fixed seed repeats the same changes, so a step number in a failure can be reached
        // again.
        var random = new Random(Seed: 1);
        var nodes = Enumerable.Range(0, 10).Select(i => Root.Add(i % 3 == 0 ? Words(Texts[1]) : Box("Box", 200))).ToArray();
        using var whole = new Bitmap(Pixels.Pixels.Width, Pixels.Pixels.Height);
        using var wholeRenderer = new Renderer(Stage);
        for (int step = 0; step < 1500; step++)
        {
            Change(nodes[random.Next(nodes.Length)], nodes[random.Next(nodes.Length)], random);
            Draw();
            // Makes the second renderer draw everything, which gives the picture that the partial
            // redraws must match.
            wholeRenderer.Forget();
            wholeRenderer.Draw(whole.Pixels);
            int difference = LargestDifference(Pixels.Bytes, whole.Bytes);
            Assert.True(difference <= EdgeTolerance, $"A pixel is off by {difference} after change {step}.");
        }
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        Root.Add(Box("Box").With(new ClipPlayer()).Holding(Words("idle")));
        Stage.Start([new Wait(100)]);
        Stage.Shared<InputSyncBehaviour>().Attach();
        new UIAlphaSync(0.3f, Root).Attach();
        Tap(0, 0);
        // Whatever is allocated once, on the first tap or draw, has to happen before the count
        // starts.
        Draw();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            Frames();
            Draw();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static int LargestDifference(ReadOnlySpan<byte> a, ReadOnlySpan<byte> b)
    {
        int largest = 0;
        // Leaps over equal stretches instead of comparing each byte. With 5 5 9 5 and 5 5 7 5 it
        // starts at index 2, notes 2, then moves by 1 + 1 to the end. Both spans must have the
        // same length, since only the first one's is checked.
        for (int i = a.CommonPrefixLength(b); i < a.Length; i += 1 + a[(i + 1)..].CommonPrefixLength(b[(i + 1)..]))
            largest = Math.Max(largest, Math.Abs(a[i] - b[i]));
        return largest;
    }

    private void Change(Node node, Node other, Random random)
    {
        // A value listed more than once is chosen more often: 0, 0.5, 1, 1, 1 gives 1 in three
        // cases of five.
        T OneOf<T>(params T[] choices) => choices[random.Next(choices.Length)];

        // Builds the list of changes and runs only the one chosen, by the call at the end. A node
        // goes under the other only when that one does not lie within it, as the tree would
        // otherwise loop. Changes meant for an image do nothing to a label, and the reverse.
        OneOf<Action>(
            () => node.At(random.Next(-200, 200), random.Next(-300, 300)),
            () => node.Sized(OneOf(0, 6, 90, 300, 900), OneOf(0, 6, 90, 300, 900)),
            () => node.Scaled(OneOf(0, 0.5f, 1, 1, 1.5f)),
            () => node.Rotation = OneOf(0, 0, 30, 90),
            () => node.Opacity = OneOf(0, 0.5f, 1, 1, 1),
            () => node.Active = random.Next(5) > 0,
            () => node.Mask = random.Next(3) == 0,
            () => node.SiblingIndex = random.Next(5),
            () => (other.IsWithin(node) ? Root : OneOf(Root, other)).Add(node),
            () => node.Graphic!.Color = Color.FromRgba(OneOf(Black, Red, 0x00FF00FFu, 0u)),
            () => (node.Graphic as Image)?.Sprite = OneOf(Sprites),
            () => (node.Graphic as Image)?.FillAmount = OneOf(0, 0.3f, 1, 1),
            () => (node.Graphic as Label)?.Text = OneOf(Texts),
            () => (node.Graphic as Label)?.Wraps = OneOf(true, false),
            () => (node.Graphic as Label)?.Clips = OneOf(true, false))();
    }
}
