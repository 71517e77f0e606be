namespace Brivant.Engine;

/// <summary>Plays one of its node's clips at a time, and leaves the node in the clip's last pose.</summary>
/// <param name="clips">The first is the default clip.</param>
public sealed class ClipPlayer(params Clip[] clips) : Behaviour
{
    private const int CrossFadeFrames = 8;

    private (Track Track, Node Node, float Start)[] moved = [];
    private Clip? playing;
    private int frame;
    private int fadeFrames;

    /// <summary>Plays the default clip from its first pose.</summary>
    public void Play() => Play(clips[0].Name);

    /// <summary>Plays a clip from its first pose.</summary>
    public void Play(string name) => Start(name, fade: 0);

    /// <summary>Plays a clip, blending into it from whatever pose the node has now.</summary>
    public void CrossFade(string name) => Start(name, CrossFadeFrames);

    protected internal override int? FramesUntilDue => playing is null ? null : 0;

    protected override void OnFrame()
    {
        if (playing is null)
            return;
        frame++;
        Pose(playing);
        if (frame >= playing.Frames)
            playing = null;
    }

    protected internal override Component CopyForNode() => new ClipPlayer(clips);

    private void Start(string name, int fade)
    {
        playing = Array.Find(clips, clip => clip.Name == name)
            ?? throw new InvalidOperationException($"{Node.Path} has no clip \"{name}\".");
        (frame, fadeFrames) = (0, Math.Min(fade, playing.Frames));
        moved = Array.ConvertAll(playing.Tracks, track =>
        {
            var node = track.Path.Length == 0 ? Node : Node[track.Path];
            return (track, node, track.Read(node));
        });
        Pose(playing);
    }

    private void Pose(Clip clip)
    {
        float weight = frame >= fadeFrames ? 1 : Track.Ease((float)frame / fadeFrames);
        foreach (var (track, node, start) in moved)
            track.Write(node, float.Lerp(start, track.ValueAt((float)frame / clip.Frames), weight));
    }
}
