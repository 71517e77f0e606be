namespace Brivant.Flows;

public sealed class ModuleTrackTime
{
}
