namespace Brivant.Work;

public sealed class ModuleTrackGoal
{
}
