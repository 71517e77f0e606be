namespace Brivant.Work;

public sealed class TrackArea
{
    public bool HasSession => false;

    public void Close()
    {
    }
}
