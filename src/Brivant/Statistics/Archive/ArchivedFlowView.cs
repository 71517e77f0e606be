using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Statistics;

/// <summary>One of the carousel's two views: an archived flow with its total and its time span.</summary>
internal sealed class ArchivedFlowView : IViewAdditional
{
    private const float DatesY = 396;
    private const float DateWidth = 220;

    private readonly Node view;
    private int step;

    /// <param name="mayPress">Asked when a press starts.</param>
    /// <param name="touched">Gets the flow's index in the archive, and the canvas point of its picture.</param>
    public ArchivedFlowView(Node view, Func<bool> mayPress, Action<int, Vector2> touched)
    {
        this.view = view;
        var image = view["Image"];
        new TaskHandler(view["Task Handler"], image, mayPress, () => touched(step, image.CanvasPosition))
            .Attach(AppSyncAnchors.StatisticsArea);
    }

    public static Node[] Template() =>
    [
        Circle("Image", 156).Holding(Icon("Icon", kind: null, 92, ColorTheme.ImagesColor)).FromTop(112),
        UserLabel("Name", new TextStyle(33, FontWeight.Medium), ColorTheme.ViewFlowAreaTitle)
            .Across(Measures.SideMargin).FromTop(248),
        Label("Done", TextStyle.Body, ColorTheme.ActivityWeekDayActive).FromTop(302),
        SpanLabel("Date Started").FromLeft(Measures.SideMargin + DateWidth / 2),
        SpanLabel("Days"),
        SpanLabel("Date Finished").FromRight(Measures.SideMargin + DateWidth / 2),
        TouchArea("Task Handler").Across(Measures.SideMargin),
    ];

    public void FullUpdate(GraphDataStruct current)
    {
        step = current.Step;
        var flow = AppData.GetCurrentGroup().ArchivedFlows[step];
        view["Image"].Image.Color = FlowColorLoader.LoadColorById(flow.Color);
        view["Image/Icon"].Image.Sprite = FlowIconLoader.LoadIconById(flow.Icon);
        view["Name"].Label.Text = flow.Name;

        var done = view["Done"].Label;
        done.Text = FlowInfoAll.GetWorkProgressFlow(flow.Type, flow.GetIntProgress(), done.FontSize, boldSecondary: false);

        var (started, finished) = (flow.GetStartedDay(), FlowExtensions.IntToVellDay(flow.DateFinished));
        view["Date Started"].Label.Text = DateTexts.WithYear(started);
        view["Date Finished"].Label.Text = DateTexts.WithYear(finished);
        view["Days"].Label.Text = FlowSymbols.CountOfDays(Math.Max(0, finished - started));
    }

    private static Node SpanLabel(string name) =>
        Label(name, TextStyle.Detail, ColorTheme.ViewFlowAreaDescription).Wide(DateWidth).FromTop(DatesY);
}
