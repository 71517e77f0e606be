namespace Brivant.Work;

public sealed class TrackArea
{
    private TrackSession? currentSession;

    public bool HasSession => currentSession is not null;

    public void StartNewSession(TrackSession session) => currentSession = session;

    public void Close() => currentSession = null;
}
