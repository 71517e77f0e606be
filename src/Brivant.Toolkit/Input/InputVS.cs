namespace Brivant.Toolkit;

/// <summary>The finger, as every drag reads it: in canvas units, y upward, refreshed before any page runs.</summary>
public static class InputVS
{
    /// <summary>The mean movement of all touches in this frame; none in the first frame of a touch.</summary>
    public static Vector2 DeltaMove => Stage.Shared<InputSyncBehaviour>().DeltaMove;

    public static bool Touching => Stage.Current.Input.Touches.Count > 0;
}

/// <summary>Refreshes <see cref="InputVS"/>. It must be the dispatcher's first observer.</summary>
public sealed class InputSyncBehaviour : IBehaviorSync
{
    public Vector2 DeltaMove { get; private set; }

    public int? FramesUntilDue => DeltaMove == Vector2.Zero ? null : 0;

    public void Update()
    {
        var touches = Stage.Current.Input.Touches;
        var sum = Vector2.Zero;
        for (int i = 0; i < touches.Count; i++)
            sum += touches[i].Delta;
        DeltaMove = sum / Math.Max(1, touches.Count);
    }
}
