using Brivant.Data;
using Brivant.Shell;
using static Brivant.Shell.Pieces;

namespace Brivant.Work;

/// <param name="Line">The line of the goal wheel to start on.</param>
/// <param name="Chosen">Gets the line that the user left the wheel on, however the pop-up was closed.</param>
public sealed record TrackGoalSession(FlowType FlowType, int Line, Action<int> Chosen);

/// <summary>The pop-up in which a goal is chosen on the value wheel. It has no cancel.</summary>
public sealed class ModuleTrackGoal : PopUpModule<TrackGoalSession>
{
    private readonly WheelHost host;
    private int chosenLine;

    public ModuleTrackGoal()
        : base(Template, PopUpKind.Goal) =>
        host = new WheelHost(Root["Wheel"], TrackFlowModule.Mode.Goal, Release: Close);

    private static TrackFlowModule Wheel => AreasLocator.Instance.TrackFlowModule;

    protected override void OnOpening()
    {
        Title.Text = FlowSymbols.GetFlowNameByType(Session.FlowType);
        Wheel.PrepareToJob(host, Session.FlowType, Session.Line);
    }

    // Read now: by the time the pop-up has vanished, the wheel may be another host's.
    protected override void OnClosing() => chosenLine = Wheel.OriginPosition;

    protected override void OnClosed() => Session.Chosen(chosenLine);

    private static Node Template() => PopUpPanel("TrackGoal Module", width: 580, Measures.TitleBand + WheelKind.Value.Height,
        TitleBand(),
        Group("Wheel").Between(Measures.TitleBand, 0));
}
