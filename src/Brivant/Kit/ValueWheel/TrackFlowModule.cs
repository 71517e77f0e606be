using Brivant.Data;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Kit;

/// <summary>Something that shows the value wheel.</summary>
/// <param name="Place">The wheel stands in its middle, and the mouse wheel turns it anywhere over its parent.</param>
/// <param name="Release">Runs before another host takes the wheel: the last moment at which its line is this host's.</param>
/// <param name="Centered">Runs when the user has turned another line into the centre.</param>
/// <param name="PressedByKey">Runs when a key presses the wheel, as Enter does: the user is done with it.</param>
/// <param name="Name">What the wheel sets, as the host shows it: the task's name, or the goal's title.</param>
internal sealed record WheelHost(
    Node Place, TrackFlowModule.Mode Mode, Action Release, Func<string> Name, Action<int>? Centered = null,
    Action? PressedByKey = null);

/// <summary>The one wheel on which a day's value and a goal are chosen. It hands back lines, never values.</summary>
public sealed class TrackFlowModule
{
    private const string Tracker = "Tracker";

    private const float TrackHandleWidth = 500;
    private const float GoalHandleWidth = 300;

    private readonly Node root = SceneResources.Get(Template);
    private readonly TrackScroll trackScroll;
    private WheelHost? currentHost;

    public TrackFlowModule()
    {
        SyncWithBehaviour.Instance.AddAnchor(root, AppSyncAnchors.TrackFlowModule);
        trackScroll = new TrackScroll(root, root[Tracker], WheelKind.Value, ColorTheme.TrackFlowItems, () => currentHost?.Name() ?? "")
            .Attach(AppSyncAnchors.TrackFlowModule);
        root[Tracker].On(PointerEvent.Click, () =>
        {
            if (Stage.Current.Input.PressingByKey)
                currentHost?.PressedByKey?.Invoke();
        });
    }

    internal enum Mode
    {
        Goal,
        Track,
    }

    /// <summary>The line in the centre, which always lies between the ends.</summary>
    internal int GetOriginPosition() => trackScroll.CenterOriginPosition;

    /// <summary>Moves the wheel to a host, and puts a line of a flow type in its centre.</summary>
    internal void PrepareToJob(WheelHost host, FlowType type, int originPosition)
    {
        if (host != currentHost)
        {
            currentHost?.Release();
            currentHost = host;
            host.Place.Add(root);
            host.Place.Parent!.OnWheelNotches(trackScroll.Turn);
        }

        bool goal = host.Mode == Mode.Goal;
        root[Tracker].Width = goal ? GoalHandleWidth : TrackHandleWidth;
        trackScroll.SetCenterOrigin = host.Centered;
        trackScroll.SetScrollToDefault(goal ? LineTrackSources.Goal(type) : LineTrackSources.Track(type), originPosition);
    }

    private static Node Template() => Row("Track Module", WheelKind.Value.Height,
        WheelPieces.CenterPlate(width: 340),
        TouchArea(Tracker).Wide(TrackHandleWidth));
}
