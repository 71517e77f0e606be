/*
 * Checks scrolling by drag, fling, wheel, Tab and scrollbar against real input and frames. The
 * constructor builds a 400-unit list whose content is 1600 units taller, and steps one frame so
 * that the layout stands before a test acts. The tests then send input through the StageTest
 * helpers and read the result from the content's Y, which grows as the list scrolls down.
 */
namespace Brivant.Tests.Engine;

public sealed class ScrollViewTests : StageTest
{
    private const float Range = 1600;

    /// <summary>
    /// C# runs this before the base constructor has made the stage, so the view is only put on a
    /// node in the constructor body.
    /// </summary>
    private readonly ScrollView view = new();

    public ScrollViewTests()
    {
        // The row's top hangs 150 below the viewport's top at 200, so its 100 units lie around
        // canvas height 0, where the tests press.
        var content = new Node("Content", Listening(Box("Row")).Hanging(150)).Across().High(400 + Range).Hanging();
        var bar = Box("Scrollbar Vertical", 20).Between(0, 0).FromRight(10).Solid()
            .Holding(new Node("Sliding Area", Box("Handle").Fill()).Fill());
        Root.Add(Box("List", 400).Solid().Holding(new Node("Viewport", content).Fill().Masked(), bar).With(view));
        Frames();
    }

    [Fact]
    public void A_drag_scrolls_and_gives_up_the_pressed_row_while_a_tap_clicks_it()
    {
        Tap(0, 0);
        AssertHeard("Row.Enter Row.Down Row.Up Row.Click Row.Exit");

        Press(0, 0);
        MoveTo(0, 30);
        Frames(30);
        Release();
        Frames(30);
        Assert.Equal(30, view.Content.Y, 0.1f);
        AssertHeard("Row.Enter Row.Down Row.Exit Row.Up");
    }

    [Fact]
    public void Tab_reaches_a_row_below_the_viewport_and_scrolls_it_into_sight()
    {
        var below = view.Content.Add(Listening(Box("Below")).Hanging(1000));
        Input.KeyDown(Key.Tab);
        Frames(2);
        Input.KeyDown(Key.Tab);
        Frames(2);

        Assert.Same(below, Input.Focus.Current);
        Assert.Equal(1000 + 100 - 400, view.Content.Y, 0.1f);
        Input.KeyDown(Key.Enter);
        Frames(3);
        AssertHeard("Below.Enter Below.Down Below.Up Below.Click Below.Exit");
    }

    [Fact]
    public void A_fling_runs_on_and_comes_to_rest()
    {
        Press(0, 0);
        MoveTo(0, 40);
        MoveTo(0, 80);
        Release();
        Frames(300);
        Assert.InRange(view.Content.Y, 400, 1000);
        // Takes in what the fling changed, so that the next drawing tells only of the 30 frames at
        // rest.
        Draw();
        Frames(30);
        Assert.Null(Draw());
    }

    [Theory]
    [InlineData(-2, 2 * ScrollView.NotchDistance)]
    [InlineData(-50, Range)]
    [InlineData(3, 0)]
    public void The_wheel_scrolls_within_the_content(float notches, float expected)
    {
        Input.Wheel(Screen.FromCanvas(Vector2.Zero), notches);
        Frames(60);
        Assert.Equal(expected, view.Content.Y, 0.01f);
    }

    [Fact]
    public void The_handle_follows_the_pointer_and_goes_when_all_fits()
    {
        var handle = view.Node["Scrollbar Vertical/Sliding Area/Handle"];
        // The handle is 400 / 2000 of the 400-unit track, 80 units, so at the top its centre is
        // 160. It can travel 320, and a drag of 160 is half the range.
        Press(190, 160);
        MoveTo(190, 0);
        Release();
        Assert.Equal(Range / 2, view.Content.Y, 0.1f);
        Assert.Equal(0, handle.CanvasCenter.Y, 0.1f);

        Tap(190, -195);
        Assert.Equal(Range, view.Content.Y);

        view.Content.Height = 300;
        Frames();
        Assert.Equal((0, false), (view.Content.Y, handle.Shown));
    }
}
