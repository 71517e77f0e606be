namespace Brivant.Statistics;

public sealed class ChooseDayMarkerModule
{
}
