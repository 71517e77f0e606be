namespace Brivant.Statistics;

public sealed class MonthMarkersModule
{
}
