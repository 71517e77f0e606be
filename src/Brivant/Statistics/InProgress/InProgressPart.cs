/*
 * Shows today's date and a row for each flow of the current group. The constructor sets up the
 * card without rows, and UpdateView makes the rows that are lacking from the pooled template,
 * fills them by the order of the flows and fits the card's height to them. Rows are kept between
 * calls and never removed, so a group with fewer flows leaves some of them hidden.
 */
using System.Diagnostics.CodeAnalysis;
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using Material.Icons;
using static System.FormattableString;
using static Brivant.Kit.Pieces;

namespace Brivant.Statistics;

/// <summary>The card of the current flows. It grows by a row for each of them.</summary>
internal sealed class InProgressPart : StatisticsCard
{
    public const string Date = "Date", EmptyFlow = "Empty Flow";

    private const float BackgroundHeight = 877;
    private const float EmptyHeight = 107;
    private const float FirstRowY = 839;
    private const float DistanceBetweenFlows = 127;
    private const float DateY = 232;

    private readonly List<FlowInProgress> rows = [];

    [SetsRequiredMembers]
    public InProgressPart()
        : base(Template, BackgroundHeight)
    {
        StartY = 2 * (Top + Screen.Height);
        ExitDistance = Screen.Height;
        IconColorCircles.Themed(Content[Part.Content]);
        SyncWithBehaviour.Instance.AddAnchor(Content, AppSyncAnchors.StatisticsArea);
    }

    public void UpdateView()
    {
        // Read once, so that the day and the year belong to the same date.
        var today = VellDay.Today;
        Content[Date].Label.Text = DateTexts.DayAndMonth(today);
        Content[Part.Year].Label.Text = Invariant($"{today.Year}");

        var flows = AppData.GetCurrentGroup().Flows.OrderBy(flow => flow.Order).ToArray();
        while (rows.Count < flows.Length)
        {
            var copy = Content[Part.Pool][FlowInProgress.RowName].CopyTo(Content);
            // rows.Count is still the index of the new row here: the first stands at 839, the
            // third at 839 + 2 * 127 = 1093.
            rows.Add(new FlowInProgress(copy.FromTop(FirstRowY + rows.Count * DistanceBetweenFlows)));
        }

        // Goes through the rows and not the flows, so that a row past the last flow gets null and
        // hides itself.
        foreach (var (i, row) in rows.Index())
            row.UpdateByFlow(flows.ElementAtOrDefault(i));

        Content[EmptyFlow].Active = flows.Length == 0;
        // Three flows give 877 + 381 = 1258. None gives 877 + 107 = 984, which leaves room for the
        // empty row.
        Height = BackgroundHeight + (flows.Length == 0 ? EmptyHeight : flows.Length * DistanceBetweenFlows);
    }

    private static Node Template() => Group("Statistics InProgress Part",
        Label(Date, TextStyle.Detail, ColorTheme.ActivityYear).Left(Measures.SideMargin, Screen.Width / 2).FromTop(DateY),
        Label(Part.Year, TextStyle.Detail, ColorTheme.ActivityYear).Right(Measures.SideMargin, width: 120).FromTop(DateY),
        HeadPicture(MaterialIconKind.ProgressCheck).FromTop(366),
        CardTitle(TextKeysHolder.InProgress).FromTop(580),
        CardDescription(TextKeysHolder.ActivityAreaInProgressDescription).Across(150).FromTop(668),
        Row(EmptyFlow, EmptyHeight,
            Box("Plate", ColorTheme.SecondaryColorD4, Measures.CornerRadius),
            Label("Name", TextStyle.Body, ColorTheme.ActivityFlowInProgressGoal).Says(TextKeysHolder.Empty))
            .Across(Measures.SideMargin).FromBottom(Measures.SideMargin + EmptyHeight / 2),
        Pool(FlowInProgress.Template(DistanceBetweenFlows)));
}
