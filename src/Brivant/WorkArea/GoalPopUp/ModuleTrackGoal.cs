using Brivant.Data;
using static Brivant.Shell.Pieces;

namespace Brivant.Work;

/// <param name="Line">The line of the goal wheel to start on.</param>
/// <param name="Chosen">Gets the line that the user left the wheel on, however the pop-up was closed.</param>
public sealed record TrackGoalSession(FlowType FlowType, int Line, Action<int> Chosen);

public sealed class ModuleTrackGoal() : Shell.PopUpModule<TrackGoalSession>(Template, Shell.PopUpKind.Goal)
{
    protected override void OnOpening() => Title.Text = "";

    protected override void OnClosed() => Session.Chosen(Session.Line);

    private static Node Template() => PopUpPanel("TrackGoal Module", width: 580, height: 650, TitleBand());
}
