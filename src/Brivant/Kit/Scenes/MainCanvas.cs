using static Brivant.Kit.Pieces;

namespace Brivant.Kit;

/// <summary>The main scene, and its layers from back to front. Each layer covers the screen.</summary>
public static class MainCanvas
{
    public const float StatusBarHeight = 25;
    public const float BarHeight = Screen.Width * 0.155f;

    /// <summary>From the top of the screen to the top of a page.</summary>
    public const float PageTop = StatusBarHeight + BarHeight;

    private const string CanvasTag = "Canvas";

    public static Node Root => Stage.Shared<Found>().Root;

    /// <summary>The pages, and behind them the surface on which a drag scrolls.</summary>
    public static Node PageArea => Root["Page Area"];

    public static Node Pages => Stage.Shared<Found>().Pages;

    public static Node PageFade => Root["Page Fade"];

    public static Node TrackPanel => Root["Track Panel"];

    public static Node SideMenu => Root["Side Menu"];

    /// <summary>A pop-up comes to the front of this layer when it opens.</summary>
    public static Node PopUps => Root["Pop-ups"];

    public static Node TopBar => Root["Top Bar"];

    public static Node AboutPage => Root["About Page"];

    public static Node Tutorial => Root["Tutorial Layer"];

    /// <summary>The scene, which takes no input until start-up is done.</summary>
    public static Scene CreateScene()
    {
        var canvas = Group("Canvas",
            Group("Page Area",
                TouchArea("Surface"),
                Group("Pages", Page("Work Page"), Page("Second Page").Inactive(), Page("Page Pool").Inactive()).Down(PageTop)),
            Group("Page Fade"),
            Group("Track Panel"),
            Group("Side Menu"),
            Group("Pop-ups"),
            Group("Top Bar"),
            Group("About Page"),
            Group("Tutorial Layer"),
            Box("StatusBar", ColorTheme.StatusBar).High(2 * StatusBarHeight).FromTop(0),
            Group("Resources").Inactive());
        (canvas.Tag, canvas.Interactive) = (CanvasTag, false);
        return new Scene("Main", canvas);

        static Node Page(string name) => Row(name, height: 0).Hanging();
    }

    private sealed class Found
    {
        public Found()
        {
            Root = Stage.Current.FindByTag(CanvasTag);
            Pages = Root["Page Area/Pages"];
        }

        public Node Root { get; }

        public Node Pages { get; }
    }
}
