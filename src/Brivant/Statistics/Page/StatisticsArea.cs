using Brivant.Shell;

namespace Brivant.Statistics;

public sealed class StatisticsArea : CardPage
{
    protected override float UpdateContent() => 0;
}
