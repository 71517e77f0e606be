using Brivant.Toolkit;

namespace Brivant.Kit;

/// <summary>
/// A scroll wheel. The finger, a fling and the mouse wheel move a target; the wheel eases after it, and comes to rest on a line
/// between its ends. It needs <see cref="SetScrollToDefault"/> before it is first shown.
/// </summary>
internal sealed class TrackScroll : IBehaviorSync
{
    private const float JointSpeedTouched = 0.17f;
    private const float JointSpeedFree = 0.10f;
    private const int CollectorSize = 5;
    private const float DistanceInertia = 0.7f;
    private const float PowerInertia = 10;

    // In lines, like every distance here.
    private const float MinCollectedDelta = 0.1f;
    private const float Resting = 0.002f;

    // Notches one way that follow each other within a fifteenth of a second are a spin, not one notch after another as a hand
    // turns it to count; a slower notch, or one the other way, is a line and begins afresh. A window that times an event when
    // it reads it, once a frame, may put four frames between them, a little more: the spin allows for that. Only a spin that is
    // kept up goes faster: for its first half second a notch is a line, so that a flick, however quick, turns a few dozen
    // lines and twenty notches never more than a few hundred. Then the lines of a notch double every 0.15 s, up to a fifteenth
    // of the wheel, so that a spin of three seconds crosses the longest wheel end to end. The times are those of the input's
    // events, which a busy frame may take together.
    private const double SpinGapSeconds = 0.08;
    private const double SlowSpinSeconds = 0.5;
    private const double DoublingSeconds = 0.15;
    private const int FastestNotchesAcrossSpan = 15;

    private const int LinesAPage = 10;

    // More lines than any wheel has, and few enough to add to a line.
    private const int ToAnEnd = 1 << 24;

    private readonly WheelKind kind;
    private readonly TrackPositions trackPositions;
    private readonly FlickSpeed flick = new(CollectorSize);
    private double target;
    private float jointSpeed;
    private bool touched;
    private bool turnedByNotches;

    // On the clock of the input; none after anything but a notch.
    private TimeSpan? lastNotch;
    private TimeSpan spinBegan;
    private int lastNotches;

    /// <param name="wheel">Gets the texts, around its middle.</param>
    /// <param name="name">What a screen reader calls the wheel: what it sets, as the task's name or the field's label.</param>
    public TrackScroll(Node wheel, Node touchArea, WheelKind kind, ColorTheme color, Func<string> name)
    {
        this.kind = kind;
        trackPositions = new TrackPositions(wheel, kind, color);
        touchArea.On(PointerEvent.Down, TouchDown);
        touchArea.On(PointerEvent.Up, TouchUp);
        touchArea.Focusable = true;
        touchArea.KeyHandler = TurnByKey;
        var value = new AccessibleValue(
            () => CenterOriginPosition, () => trackPositions.Source.MinLinePosition, () => trackPositions.Source.MaxLinePosition,
            () => CenterText, line => TurnLines(line - TargetLine));
        // The line that it shows is its value's text, which a screen reader says after the name and the role.
        touchArea.AddComponent(new Accessible
        {
            Role = AccessibleRole.SpinButton,
            Name = _ => name(),
            Description = static _ => "",
            Value = _ => value,
        });
    }

    /// <summary>Runs when the wheel has turned another line into its centre.</summary>
    public Action<int>? SetCenterOrigin { get; set; }

    /// <summary>The line in the centre. Notches of the mouse wheel count at once, before the wheel has caught up.</summary>
    public int CenterOriginPosition => turnedByNotches ? TargetLine : CenterLine;

    private int TargetLine => trackPositions.NearestLine(target);

    // The text of the line that the wheel stops on, which is what it shows once it has caught up.
    private string CenterText => trackPositions.Source.TextOf(CenterOriginPosition);

    private int CenterLine => trackPositions.NearestLine(trackPositions.Position);

    /// <summary>Puts a line in the centre at once, and drops whatever movement or drag was under way.</summary>
    public void SetScrollToDefault(ITrackLine source, int line)
    {
        (target, touched, lastNotch) = (line, false, null);
        trackPositions.SetDefaultImmediately(source, line);
    }

    /// <summary>
    /// Turns by notches of the mouse wheel toward the lines above for a positive number: one line each, or more on a long wheel
    /// in a spin that is kept up. The wheel still comes to rest on a whole line.
    /// </summary>
    public void Turn(int notches)
    {
        if (touched)
            return;

        var now = Stage.Current.Input.WheelTime;
        bool spinning = lastNotch is { } last && now >= last && (now - last).TotalSeconds <= SpinGapSeconds
            && Math.Sign(notches) == Math.Sign(lastNotches);
        if (!spinning)
            spinBegan = now;
        (lastNotch, lastNotches) = (now, notches);

        double sped = (now - spinBegan).TotalSeconds - SlowSpinSeconds;
        int fastest = Math.Max(1, trackPositions.Source.Span / FastestNotchesAcrossSpan);
        int linesPerNotch = sped <= 0 ? 1 : (int)Math.Min(fastest, Math.Pow(2, sped / DoublingSeconds));
        TurnLines(notches * linesPerNotch);
    }

    // A key turns the lines it names however quickly it repeats, and the next notch after it starts slow again.
    private void TurnLines(int lines)
    {
        target = trackPositions.WithinEnds(TargetLine + lines);
        (jointSpeed, turnedByNotches) = (JointSpeedTouched, true);
    }

    /// <summary>
    /// The arrows turn a line, the page keys ten, as the mouse wheel turns it; Home goes to the lowest line and End to the highest,
    /// as on a slider.
    /// </summary>
    public bool TurnByKey(Key key, KeyModifiers modifiers)
    {
        int? lines = key switch
        {
            Key.Up => 1,
            Key.Down => -1,
            Key.PageUp => LinesAPage,
            Key.PageDown => -LinesAPage,
            Key.Home => -ToAnEnd,
            Key.End => ToAnEnd,
            _ => null,
        };
        if (lines is { } turned && modifiers == KeyModifiers.None && !touched)
        {
            lastNotch = null;
            TurnLines(turned);
        }

        return lines is not null;
    }

    public int? FramesUntilDue =>
        touched || target != trackPositions.Position || trackPositions.Position != trackPositions.WithinEnds(trackPositions.Position)
            ? 0 : null;

    public void Update()
    {
        double position = trackPositions.Position;
        if (touched)
            AddDeltaUnderTap();
        else if (position != trackPositions.WithinEnds(position))
            target = TargetLine;
        if (target == position)
            return;

        int before = CenterLine;
        trackPositions.MoveTo(Math.Abs(target - position) < Resting ? target : double.Lerp(position, target, jointSpeed));
        if (CenterLine != before)
            SetCenterOrigin?.Invoke(CenterLine);
    }

    private void TouchDown()
    {
        (touched, jointSpeed, turnedByNotches, lastNotch) = (true, JointSpeedTouched, false, null);
        flick.Clear();
    }

    private void AddDeltaUnderTap()
    {
        // A finger that moves down pulls the higher lines into the centre.
        float delta = -InputVS.DeltaMove.Y / kind.ClampDelta;
        flick.Add(delta);
        target += delta * kind.ScrollDeltaMultiplier;
    }

    private void TouchUp()
    {
        if (!touched)
            return;

        (touched, jointSpeed) = (false, JointSpeedFree);
        float sum = flick.Sum;
        target += sum * trackPositions.Source.InertiaForScroll * (DistanceInertia + PowerInertia / CollectorSize);
        target = sum switch
        {
            > MinCollectedDelta => Math.Floor(target) + 1,
            < -MinCollectedDelta => Math.Ceiling(target) - 1,
            _ => Math.Round(target),
        };
    }
}
