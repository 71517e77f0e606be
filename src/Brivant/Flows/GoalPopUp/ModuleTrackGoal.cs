using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Flows;

/// <param name="OriginPosition">The line of the goal wheel to start on.</param>
/// <param name="FinishSession">Gets the line that the user left the wheel on, however the pop-up was closed.</param>
public sealed record TrackGoalSession(FlowType FlowType, int OriginPosition, Action<int> FinishSession);

/// <summary>The pop-up in which a goal is chosen on the value wheel. It has no cancel.</summary>
public sealed class ModuleTrackGoal : PopUpModule<TrackGoalSession>
{
    private const string WheelPlace = "Wheel";

    private readonly WheelHost host;

    public ModuleTrackGoal()
        : base(Template, PopUpKind.Goal) =>
        host = new WheelHost(Root[WheelPlace], TrackFlowModule.Mode.Goal, ReleaseWheel, () => Title.Text, PressedByKey: Close);

    private static TrackFlowModule Wheel => Areas.Of<TrackFlowModule>();

    // The title names the unit, which some kinds of task have none of.
    protected override string? SpokenName => TextLocalization.GetLocalization(TextKeysHolder.EditFlowTitleGoal);

    protected override void OnOpening()
    {
        Title.Text = FlowSymbols.GetNameFullByFlowType(Session.FlowType);
        Wheel.PrepareToJob(host, Session.FlowType, Session.OriginPosition);
    }

    protected override void OnClosed() => Session.FinishSession(Wheel.GetOriginPosition());

    private static Node Template() => PopUpPanel("TrackGoal Module", width: 580, Measures.TitleBand + WheelKind.Value.Height,
        TitleBand(),
        Group(WheelPlace).Between(Measures.TitleBand, 0));

    private void ReleaseWheel()
    {
        Close();
        DeliverPendingResults();
    }
}
