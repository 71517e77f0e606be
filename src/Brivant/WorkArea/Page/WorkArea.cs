namespace Brivant.Work;

public sealed class WorkArea
{
    public Calendar WorkCalendar { get; } = new();

    public void UpdateFlows()
    {
    }
}
