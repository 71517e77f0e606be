using Brivant.Data;
using static Brivant.Shell.Pieces;

namespace Brivant.Flows;

/// <param name="Time">The time to start on.</param>
/// <param name="ClosedAction">Gets the time that the user left the wheels on, however the pop-up was closed.</param>
public sealed record TrackTimeSession(VellTime Time, Action<VellTime> ClosedAction);

public sealed class ModuleTrackTime() : Shell.PopUpModule<TrackTimeSession>(Template, Shell.PopUpKind.TimePicker)
{
    /// <summary>The time that was picked last, unless another has been put here since.</summary>
    public VellTime? LastConstructedTime { get; set; }

    protected override void OnOpening() => LastConstructedTime = Session.Time;

    protected override void OnClosed() => Session.ClosedAction(Session.Time);

    private static Node Template() => PopUpPanel("TrackTime Module", width: 580, height: 650);
}
