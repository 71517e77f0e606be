namespace Brivant.Toolkit;

/// <summary>
/// The last few frames' moves of a drag. Their sum is how fast the pointer was going when it let go, which carries a scroll on.
/// </summary>
public sealed class FlickSpeed(int frames)
{
    private readonly float[] moves = new float[frames];
    private int next;

    /// <summary>How many frames are kept.</summary>
    public int Frames => moves.Length;

    /// <summary>The distance covered in the kept frames.</summary>
    public float Sum => moves.Sum();

    /// <summary>Every kept frame's move is none.</summary>
    public bool Still => Array.TrueForAll(moves, static move => move == 0);

    public void Add(float move)
    {
        moves[next] = move;
        next = (next + 1) % moves.Length;
    }

    public void Clear() => Array.Clear(moves);
}
