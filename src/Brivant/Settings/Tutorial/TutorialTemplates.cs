/*
 * Lays out the node tree of the tutorial: a background with the page dots, a strip of four steps,
 * and the skip button in the corner. The public names are the keys by which Tutorial and
 * TutorialStepsView find their nodes, so a name and its lookups change together.
 */
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static Brivant.Kit.Pieces;

namespace Brivant.Settings;

internal static class TutorialTemplates
{
    /// <summary>
    /// Has to equal the number of Step calls in the strip. The dots, the pager and the index of the
    /// last step are all counted from it.
    /// </summary>
    public const int StepsCount = 4;

    public const string Background = "Background", Dots = "Dots", TutorialGraphic = "Tutorial Graphic", Skip = "Skip";

    /// <summary>What stands under the text of a step: the hint to swipe, and on the last step the button that closes.</summary>
    public const string Foot = "Text";

    /// <summary>
    /// The text of a step hangs from 1144, which leaves it 241 units down to here. Raising the foot
    /// takes room from the longest translation.
    /// </summary>
    private const float FootY = 1385;

    /// <summary>
    /// The order in the strip is the order of the steps, since the view picks them by index. The
    /// last one has to be the step with the button: the view looks for a button in the foot of its
    /// last child, and zooms the pictures of the others only.
    /// </summary>
    public static Node Tutorial() => Group("Tutorial",
        Box(Background, ColorTheme.DefaultBackgroundColor).Solid().Holding(
            Hills("Hills", height: 940, horizon: 380).Hanging(),
            Icon("Icon", MaterialIconKind.Sprout, 50, ColorTheme.SecondaryColorP1).FromLeft(75).FromTop(Overlay.HeadY),
            Label("Name", TextStyle.Title, ColorTheme.SecondaryColorP1).Left(120, 300).FromTop(Overlay.HeadY)
                .Reads(AppIdentity.Name),
            PageDots(Dots, StepsCount).FromBottom(100)),
        Strip(TutorialGraphic, Screen.Width, Screen.Height,
            Step(1, MockUps.NewTask(), TextKeysHolder.TutorialTaskTitle, TextKeysHolder.TutorialTaskText, Hint()),
            Step(2, MockUps.Tracking(), TextKeysHolder.TutorialTrackTitle, TextKeysHolder.TutorialTrackText, Hint()),
            Step(3, MockUps.Progress(), TextKeysHolder.TutorialProgressTitle, TextKeysHolder.TutorialProgressText, Hint()),
            Step(4, MockUps.Year(months: 7), TextKeysHolder.TutorialYearTitle, TextKeysHolder.TutorialYearText,
                MainButton(Foot, TextKeysHolder.TutorialStart))),
        Overlay.CornerButton(Skip, TextKeysHolder.Skip));

    /// <summary>
    /// The number counts from 1 and only names the node, while the view and the pager count from 0.
    /// </summary>
    private static Node Step(int number, Node picture, string titleKey, string textKey, Node foot) => Group($"Step {number}",
        picture.FromTop(660),
        Icon("Star", MaterialIconKind.Star, 42, ColorTheme.SecondaryColor).FromTop(1020),
        Label("Star Title", new TextStyle(42, FontWeight.Medium), ColorTheme.ViewFlowAreaTitle).Across(Measures.SideMargin)
            .FromTop(1088).Says(titleKey),
        Paragraph("Star Description", new TextStyle(29), ColorTheme.DaysMarkerAreaTipText, lines: 5).Across(90)
            .Hanging(1144).FromFirstLine().Says(textKey),
        foot.FromTop(FootY));

    /// <summary>
    /// Bears the same name as the button of the last step, so a lookup of the foot gives a
    /// different kind of node there.
    /// </summary>
    private static Node Hint() => Group(Foot,
        Icon("Icon", MaterialIconKind.GestureSwipeLeft, 44, ColorTheme.SecondaryColor).Up(10),
        Label("Name", TextStyle.Detail, ColorTheme.TutorialText).Down(40).Says(TextKeysHolder.TutorialNext))
        .Sized(Screen.Width - 2 * Measures.SideMargin, 140);
}
