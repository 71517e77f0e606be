/*
 * Turns pointer events and frame updates on one row into a tap or a drag, and passes moves by key
 * on. A press starts in PointerDown and grows in Update; it ends as a tap, which PointerClick
 * turns into opening the flow, or as a lift, after which the row follows the pointer. The shared
 * WorkFlowsListSet owns the order, swaps and settles the rows, and calls back with SetPosition,
 * PutDown and CancelPress. SetupByFlowData has to run before anything reads FlowData.
 */
using Brivant.Assets;
using Brivant.Data;
using Brivant.Kit;
using Brivant.Toolkit;
using static Brivant.Kit.Pieces;

namespace Brivant.Work;

/// <summary>One row of the list. A tap opens its flow, and a long press lifts it to be dragged to another place.</summary>
internal sealed class WorkFlowItem : IBehaviorSync
{
    private const string FlowTapped = "Flow Tapped", FlowImage = "Flow Image", FlowName = "Flow Name";
    private const string FlowStats = "Flow Stats", FlowHandle = "Flow Handle";
    private const int Anchor = AppSyncAnchors.WorkAreaYear;
    private const float TouchedSpeed = 0.03f;
    private const float AlphaVisible = 0.3f;
    /// <summary>
    /// Measured in press progress, not seconds: at 0.03 an update, 23 updates make 0.69 and still
    /// count as a tap, while 24 make 0.72 and do not.
    /// </summary>
    private const float LongestTap = 0.7f;
    private const float HighlightFadeSpeed = 0.34f;
    private const float LiftedScale = 1.06f;
    private const float LiftSpeed = 0.2f;
    private const float PutDownSpeed = 0.17f;
    private const float FollowSpeed = 0.5f;
    private const float JoinDistance = 1;
    private const float TextStart = 185;
    private const float GapToValue = 20;
    private const float DiscDiameter = 100;

    private readonly WorkFlowsListSet set;
    private readonly Node flowName;
    private readonly Label flowStats;
    private readonly UIAlphaSync handleAlpha;
    private readonly RectTransformSync handleScale;
    private Press press;
    private float touchedProgress;
    /// <summary>
    /// Where the drag wants the row to be. Node.Y trails behind it while the row is held, and
    /// SetPosition makes the two equal again.
    /// </summary>
    private float virtualPosition;

    public WorkFlowItem(Node parent, WorkFlowsListSet set, Action<Flow> startTracking)
    {
        this.set = set;
        Node = parent.Add(SceneResources.GetPreparedCopy(Template));
        (flowName, flowStats) = (Node[FlowName], Node[FlowStats].Label);
        handleAlpha = new UIAlphaSync(HighlightFadeSpeed, Node[FlowTapped]).Attach(Anchor);
        handleAlpha.SetAlpha(0);
        handleScale = new RectTransformSync(Node, LiftSpeed) { TargetScale = LiftedScale }.Attach(Anchor);
        // FlowData is read when the button calls, so a reused row starts tracking the flow it
        // shows by then.
        TrackButton = new FlowTrackButton(Node, () => startTracking(FlowData));

        var handle = Node[FlowHandle];
        handle.On(PointerEvent.Down, PointerDown);
        handle.On(PointerEvent.Up, PointerUp);
        handle.On(PointerEvent.Click, PointerClick);
        handle.KeyHandler = MoveByKey;
        PageScroll.AddEventActions(handle);
    }

    private enum Press
    {
        None,

        /// <summary>Pressed while another row is still settling; the press begins when that is over.</summary>
        WaitingForAccess,
        Touched,

        /// <summary>Released soon enough to count as a tap.</summary>
        ReadyToClick,
        Moving,
    }

    public Node Node { get; }

    public Flow FlowData { get; private set; } = null!;

    public FlowTrackButton TrackButton { get; }

    public void SetupByFlowData(Flow flow, VellDay day)
    {
        FlowData = flow;
        UpdateMainViewInfo();
        // The button goes first, since UpdateStats fits the texts to its TakenWidth.
        TrackButton.UpdateFlowData(flow, day);
        UpdateStats();
    }

    public void UpdateMainViewInfo()
    {
        flowName.Label.Text = FlowData.Name;
        var flowImage = Node[FlowImage].Image;
        flowImage.Sprite = FlowIconLoader.LoadIconById(FlowData.Icon);
        flowImage.Color = FlowColorLoader.LoadColorById(FlowData.Color);
    }

    public void FinishedTrackMode(VellDay day)
    {
        TrackButton.FinishedTrackMode(FlowData, day);
        UpdateStats();
    }

    public void SetPosition(float y) => Node.Y = virtualPosition = y;

    /// <summary>Ends the lifted look.</summary>
    public void PutDown()
    {
        UnHighlight();
        handleScale.SetTByDynamic(1, PutDownSpeed);
        TrackButton.SetDefaultMode();
    }

    /// <summary>
    /// Also ends a drag, as Update moves the row only in Moving, and a release after it makes no
    /// tap.
    /// </summary>
    public void CancelPress()
    {
        press = Press.None;
        UnHighlight();
    }

    /// <summary>
    /// A waiting, growing or moving press has to be looked at again at once; in None and
    /// ReadyToClick, Update has nothing to do.
    /// </summary>
    public int? FramesUntilDue => press is Press.None or Press.ReadyToClick ? null : 0;

    public void Update()
    {
        switch (press)
        {
            case Press.Touched:
                PressToEditMode();
                break;
            case Press.Moving:
                MoveMode();
                break;
            case Press.WaitingForAccess when set.CurrentFlow is null:
                // The press starts here from zero progress, so the time spent waiting does not
                // count towards a lift.
                PointerDown();
                break;
        }
    }

    private static Node Template() => Row("WorkArea Flow", WorkFlowsList.FlowHeight,
        Group(FlowTapped,
            Shadow(Measures.CornerRadius, blur: 16, drop: 6),
            Box("Plate", ColorTheme.TrackAreaMain, Measures.CornerRadius)).Across(34).Between(8, 8),
        Group("Flow Circle",
            Shadow(DiscDiameter / 2, blur: 7, drop: 3).Strength(0.6f),
            Circle("Circle", DiscDiameter, ColorTheme.WorkAreaFlowCircle)).Sized(DiscDiameter).FromLeft(110),
        Icon(FlowImage, kind: null, 54).FromLeft(110),
        UserLabel(FlowName, TextStyle.Body, ColorTheme.WorkAreaFlowText).Left(TextStart).Up(21),
        Label(FlowStats, TextStyle.Detail, ColorTheme.WorkAreaFlowTextStats).Left(TextStart).Down(26),
        TouchArea(FlowHandle).ReadAs(AccessibleRole.ListItem)).Holding(FlowTrackButton.Pieces());

    // Both texts may run up to the day's value, which is as wide as it needs.
    private void UpdateStats()
    {
        int total = FlowData.GetIntProgress();
        string progress = FlowInfoAll.GetWorkProgressFlow(FlowData.Type, total, flowStats.FontSize, boldSecondary: false);
        flowStats.Text = $"{AppFontCustomization.Sum}  {progress}";
        flowStats.Node.Across(TextStart, TrackButton.TakenWidth + GapToValue);
        flowName.Across(TextStart, TrackButton.TakenWidth + GapToValue);
    }

    /// <summary>Shows the row as moving, in front of the others, as a key moves it without lifting it by a hold.</summary>
    public void ShowMoving()
    {
        Node.BringToFront();
        TrackButton.SetMoveMode();
    }

    // Alt with an arrow moves the row without lifting it by a hold.
    private bool MoveByKey(Key key, KeyModifiers modifiers) =>
        modifiers.HasFlag(KeyModifiers.Alt) && key is (Key.Up or Key.Down) && press == Press.None
        && set.MoveByOne(this, key == Key.Up ? -1 : 1);

    private void PointerDown()
    {
        // A row still settling from its own move is caught again without a hold. If another row is
        // settling, this press waits, because the set keeps just one CurrentFlow.
        if (set.CurrentFlow == this)
            Lift();
        else
            (press, touchedProgress) = (set.CurrentFlow is null ? Press.Touched : Press.WaitingForAccess, 0);
    }

    private void PointerUp()
    {
        // After a drag the highlight stays until the set calls PutDown, once the rows have
        // settled.
        if (press == Press.Moving)
            set.LeaveEditMode();
        else
            UnHighlight();
        // A hold let go at 0.8, too long for a tap and too short for a lift, ends as None, so a
        // click after it opens nothing.
        press = press == Press.Touched && touchedProgress <= LongestTap ? Press.ReadyToClick : Press.None;
    }

    private void PointerClick()
    {
        if (press == Press.ReadyToClick)
            Areas.Navigator.OpenViewFlowMode(FlowData);
    }

    private void PressToEditMode()
    {
        touchedProgress += TouchedSpeed;
        // Nothing shows up to 0.3, so a quick tap does not flash; then the highlight rises evenly,
        // and 0.65 gives 0.35 / 0.7 = 0.5.
        handleAlpha.SetAlpha(Math.Clamp((touchedProgress - AlphaVisible) / (1 - AlphaVisible), 0, 1));
        // Scrolling is checked first, so it wins even in the 34th update, where progress reaches
        // 1.02 and would lift the row.
        if (!ScrollHandler.AccessByScroll)
            CancelPress();
        else if (touchedProgress >= 1)
            Lift();
    }

    private void Lift()
    {
        press = Press.Moving;
        set.EnterInEditMode(this);
        Node.BringToFront();
        // At 0 the row has TargetScale, 1.06, and at 1 its normal size, which is why PutDown runs
        // to 1.
        handleScale.SetTByDynamic(0, LiftSpeed);
        TrackButton.SetMoveMode();
    }

    private void MoveMode()
    {
        virtualPosition += InputVS.DeltaMove.Y;
        // Halves the distance at each update. With the pointer still, 10 becomes 5, 2.5, 1.25 and
        // 0.625, which is below JoinDistance, so the row then lands exactly on the target.
        float y = float.Lerp(Node.Y, virtualPosition, FollowSpeed);
        Node.Y = Math.Abs(y - virtualPosition) < JoinDistance ? virtualPosition : y;
    }

    private void UnHighlight() => handleAlpha.SetAlphaByDynamic(0);
}
