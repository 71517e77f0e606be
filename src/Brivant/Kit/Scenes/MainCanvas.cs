using static Brivant.Kit.Pieces;

namespace Brivant.Kit;

/// <summary>The main scene, and its layers from back to front. Each layer covers the screen.</summary>
public static class MainCanvas
{
    /// <summary>The names of the layers, and of the pages and the container of the templates in them.</summary>
    public const string PageAreaName = "Page Area", PagesName = "Pages", WorkPageName = "Work Page",
        SecondPageName = "Second Page", PagePoolName = "Page Pool", PageFadeName = "Page Fade", TrackPanelName = "Track Panel",
        SideMenuName = "Side Menu", PopUpsName = "Pop-ups", TopBarName = "Top Bar", AboutPageName = "About Page",
        TutorialName = "Tutorial Layer", FocusRingName = "Focus Ring",
        BarFocusRingName = "Bar Focus Ring", EdgedBarFocusRingName = "Edged Bar Focus Ring", ResourcesName = "Resources";

    public const float StatusBarHeight = 25;
    public const float BarHeight = Screen.Width * 0.155f;

    /// <summary>From the top of the screen to the top of a page.</summary>
    public const float PageTop = StatusBarHeight + BarHeight;

    private const string CanvasTag = "Canvas";
    private const float RingEdge = 3;

    public static Node Root => Stage.Shared<Found>().Root;

    /// <summary>The pages, and behind them the surface on which a drag scrolls.</summary>
    public static Node PageArea => Root[PageAreaName];

    public static Node Pages => Stage.Shared<Found>().Pages;

    public static Node PageFade => Root[PageFadeName];

    public static Node TrackPanel => Root[TrackPanelName];

    public static Node SideMenu => Root[SideMenuName];

    /// <summary>A pop-up comes to the front of this layer when it opens.</summary>
    public static Node PopUps => Root[PopUpsName];

    public static Node TopBar => Root[TopBarName];

    public static Node AboutPage => Root[AboutPageName];

    public static Node Tutorial => Root[TutorialName];

    /// <summary>The scene, which takes no input until start-up is done.</summary>
    public static Scene CreateScene()
    {
        var canvas = Group("Canvas",
            Group(PageAreaName,
                TouchArea("Surface"),
                Group(PagesName, Page(WorkPageName), Page(SecondPageName).Inactive(), Page(PagePoolName).Inactive())
                    .Down(PageTop)),
            Group(PageFadeName),
            Group(TrackPanelName),
            Group(SideMenuName),
            Group(PopUpsName),
            Group(TopBarName),
            Group(AboutPageName),
            Group(TutorialName),
            Shape(FocusRingName, sprite: null, ColorTheme.SecondaryColor),
            Shape(BarFocusRingName, sprite: null, ColorTheme.AppBarElements),

            // The bar's ring round a round control that reaches below the bar, where the ring alone would be lost on the page.
            Shape(EdgedBarFocusRingName, sprite: null, ColorTheme.AppBarElements).Holding(
                Shape("Edge", Sprite.Ring(RingEdge), ColorTheme.SecondaryColor).Fill(-RingEdge)),
            Box("StatusBar", ColorTheme.StatusBar).High(2 * StatusBarHeight).FromTop(0),
            Group(ResourcesName).Inactive());
        (canvas.Tag, canvas.Interactive) = (CanvasTag, false);
        return new Scene("Main", canvas);

        static Node Page(string name) => Row(name, height: 0).Hanging();
    }

    private sealed class Found
    {
        public Found()
        {
            Root = Stage.Current.FindByTag(CanvasTag);
            Pages = Root[PageAreaName][PagesName];
        }

        public Node Root { get; }

        public Node Pages { get; }
    }
}
