namespace Brivant.Work;

public sealed class CalendarTrackModule
{
}
