/*
 * Shows one flow as a row with its icon, name, goal and bar. UpdateByFlow fills the row and starts
 * a run of the inherited PropertySync, which hands its moving value to Apply, and Apply draws the
 * bar. The same row can later be given another flow, or null to hide it.
 */
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Statistics;

/// <summary>The row of a current flow. Its bar grows from empty to the share of the goal that is reached.</summary>
internal sealed class FlowInProgress : PropertySync
{
    public const string RowName = "Flow In Progress", Goal = "Goal";

    private const float PercentageSpeed = 0.07f;
    private const float TextStart = 150;
    private const float TextEnd = 75;
    private const float TextY = 18;
    private const float SpaceBeforeGoal = 24;

    private readonly Node row;
    private readonly ProgressBar bar;
    /// <summary>
    /// Kept for Apply, which draws the bar while the run goes on. UpdateByFlow sets it before Run,
    /// so that the bar doesn't start in the colour of the flow before.
    /// </summary>
    private Color color;

    public FlowInProgress(Node row)
        : base(PercentageSpeed, start: 0)
    {
        (this.row, bar) = (row, new ProgressBar(row[Part.Line]));
        this.Attach(AppSyncAnchors.StatisticsArea);
    }

    protected override float Tolerance => 0.001f;

    public static Node Template(float height) => Row(RowName, height,
        Icon(Part.Icon, kind: null, 56).FromLeft(96),
        UserLabel(Part.Name, TextStyle.Body, ColorTheme.WorkAreaFlowText).Left(TextStart).Up(TextY),
        Label(Goal, TextStyle.Detail, ColorTheme.ActivityFlowInProgressGoal).Right(TextEnd, width: 280).Up(TextY),
        ProgressBar.Template(Part.Line).Across(TextStart, TextEnd).Down(22));

    /// <summary>Without a flow the row is hidden.</summary>
    public void UpdateByFlow(Flow? flow)
    {
        row.Active = flow is not null;
        if (flow is null)
            return;

        var (icon, goal) = (row[Part.Icon].Image, row[Goal].Label);
        icon.Sprite = FlowIconLoader.LoadIconById(flow.Icon);
        icon.Color = color = FlowColorLoader.LoadColorById(flow.Color);
        goal.Text = FlowInfoAll.GetViewGoalByOriginFlow(flow.Type, flow.GetGoal());
        // The name ends where the goal begins, so the goal's text must be set before its
        // PreferredWidth is read.
        row[Part.Name].Across(TextStart, TextEnd + goal.PreferredWidth + SpaceBeforeGoal).Label.Text = flow.Name;
        // The run starts from empty at each call with a flow. The cast keeps the fraction: 3 of 4
        // gives 0.75.
        Run(0, (float)flow.GetIntProgress() / flow.GetGoal());
    }

    protected override void Apply(float parameter) => bar.Show(parameter, color);
}
