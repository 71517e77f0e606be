/*
 * Shows one archived flow in a view that the carousel uses again for other steps. The constructor
 * wires the press once, and FullUpdate fills the nodes of the template from the flow at the
 * current step. The field step joins the two: a press reports whichever flow was filled in last.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Statistics;

/// <summary>One of the carousel's two views: an archived flow with its total and its time span.</summary>
internal sealed class ArchivedFlowView : IViewAdditional
{
    public const string Picture = "Image", TaskArea = "Task Handler", Done = "Done";
    public const string DateStarted = "Date Started", Days = "Days", DateFinished = "Date Finished";

    private const float DatesY = 396;
    /// <summary>
    /// Half of this, 110, is added to the side margin for the outer two labels, so that their outer
    /// edges, not their middles, stand on the margin.
    /// </summary>
    private const float DateWidth = 220;

    private readonly Node view;
    private int step;

    /// <param name="mayPress">Asked when a press starts.</param>
    /// <param name="touched">Gets the flow's index in the archive, and the canvas point of its picture.</param>
    public ArchivedFlowView(Node view, Func<bool> mayPress, Action<int, Vector2> touched)
    {
        this.view = view;
        var image = view[Picture];
        // The step and the picture's position are read when the touch comes, not here, as both
        // change while the carousel turns.
        new TaskHandler(view[TaskArea], image, mayPress, () => touched(step, image.CanvasPosition))
            .Attach(AppSyncAnchors.StatisticsArea);
    }

    public static Node[] Template() =>
    [
        Circle(Picture, 156).Holding(Icon(Part.Icon, kind: null, 92, ColorTheme.ImagesColor)).FromTop(112),
        UserLabel(Part.Name, new TextStyle(33, FontWeight.Medium), ColorTheme.ViewFlowAreaTitle)
            .Across(Measures.SideMargin).FromTop(248),
        Label(Done, TextStyle.Body, ColorTheme.ActivityWeekDayActive).FromTop(302),
        SpanLabel(DateStarted).FromLeft(Measures.SideMargin + DateWidth / 2),
        SpanLabel(Days),
        SpanLabel(DateFinished).FromRight(Measures.SideMargin + DateWidth / 2),
        TouchArea(TaskArea).Across(Measures.SideMargin),
    ];

    /// <summary>
    /// Writes every part that depends on the flow, since whatever is left out would still show the
    /// flow of an earlier step.
    /// </summary>
    public void FullUpdate(GraphDataStruct current)
    {
        step = current.Step;
        // The step has to be an index within the archive, as it is not checked here. ArchivedPart
        // reports steps outside it as inactive.
        var flow = AppData.GetCurrentGroup().ArchivedFlows[step];
        view[Picture].Image.Color = FlowColorLoader.LoadColorById(flow.Color);
        view[Picture][Part.Icon].Image.Sprite = FlowIconLoader.LoadIconById(flow.Icon);
        view[Part.Name].Label.Text = flow.Name;

        var done = view[Done].Label;
        done.Text = FlowInfoAll.GetWorkProgressFlow(flow.Type, flow.GetIntProgress(), done.FontSize, boldSecondary: false);

        var (started, finished) = (flow.GetStartedDay(), FlowExtensions.IntToVellDay(flow.DateFinished));
        view[DateStarted].Label.Text = DateTexts.WithYear(started);
        view[DateFinished].Label.Text = DateTexts.WithYear(finished);
        // Counts the days between the two dates: from day 10 to day 17 gives 7, and the same day
        // gives 0. A finish before the start also gives 0 instead of a negative count.
        view[Days].Label.Text = FlowSymbols.CountOfDays(Math.Max(0, finished - started));
    }

    private static Node SpanLabel(string name) =>
        Label(name, TextStyle.Detail, ColorTheme.ViewFlowAreaDescription).Wide(DateWidth).FromTop(DatesY);
}
