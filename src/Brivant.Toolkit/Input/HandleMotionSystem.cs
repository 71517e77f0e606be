namespace Brivant.Toolkit;

public enum Motion
{
    SwipeDown,
    SwipeRight,
    Touch,
}

/// <summary>Tells whether a finished drag was a quick gesture of one kind. It counts real time, not frames.</summary>
public sealed class HandleMotionSystem(Motion motionType, Action resultAction)
{
    private const float LongestSeconds = 0.5f;
    private const float SwipeDistance = 40;

    private float currentTime;
    private Vector2 currentDelta;

    public void TouchDown() => (currentTime, currentDelta) = (0, Vector2.Zero);

    /// <summary>To be called once in each frame of the drag.</summary>
    public void AddMoveDelta(Vector2 delta)
    {
        currentDelta += delta;
        currentTime += Stage.Current.FrameSeconds;
    }

    public void TouchUp()
    {
        bool matches = motionType switch
        {
            Motion.SwipeDown => currentDelta.Y < -SwipeDistance,
            Motion.SwipeRight => currentDelta.X > SwipeDistance,
            _ => Math.Abs(currentDelta.X) < SwipeDistance,
        };
        if (matches && currentTime < LongestSeconds)
            resultAction();
    }
}
