/*
 * Builds the lower section from its template, puts the weekly graph into it and wires the round
 * button to the statistics area. WorkArea decides the position: at each flow update it sets
 * AnchoredPosition below the main part, and only then reads BottomSidePosition for the page's
 * limit. In the other order the limit would belong to the old layout.
 */
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Work;

/// <summary>The lower section of the work area: the weekly activity, and the button to the statistics.</summary>
internal sealed class SecondaryPart
{
    private const string Statistics = "Statistics";
    /// <summary>
    /// Serves as the template's height and as the distance to the bottom edge, so the two stay
    /// equal.
    /// </summary>
    private const float BackgroundHeight = 977;
    private const float GraphicDistance = 497;
    private const float ButtonDiameter = 96;

    private readonly Node part1;

    public SecondaryPart(PageItem page)
    {
        part1 = page.AddContent(SceneResources.Get(Template));
        IconColorCircles.Themed(part1[Part.Content]);
        part1.Add(new WeeklyStatistics().Root.FromTop(GraphicDistance));

        var statistics = part1[Statistics];
        _ = new MainButtonJob(statistics, WorkArea.OpenStatisticsArea, statistics[Part.Handle]);
        PageScroll.AddEventActions(statistics[Part.Handle]);
    }

    /// <summary>The y of its top on the page.</summary>
    public float AnchoredPosition
    {
        get => part1.Y;
        set => part1.Y = value;
    }

    /// <summary>
    /// Y grows upwards, so the bottom is the smaller number: a top at -1000 gives -1977.
    /// </summary>
    public float BottomSidePosition => AnchoredPosition - BackgroundHeight;

    private static Node Template() => Row("WorkArea Second", BackgroundHeight,
        HeadPicture(MaterialIconKind.ChartTimelineVariant, diameter: 160).FromTop(149),
        CardTitle(TextKeysHolder.WeeklyActivity).FromTop(288),
        Group(Statistics,
            Shadow(ButtonDiameter / 2),
            Circle("Circle", ButtonDiameter, ColorTheme.SecondaryColor),
            Icon("Icon", MaterialIconKind.ChartBar, 50, ColorTheme.ImagesColor),
            TouchArea(Part.Handle)).Sized(ButtonDiameter).FromTop(844).ReadAs(TextKeysHolder.Activity)).Hanging();
}
