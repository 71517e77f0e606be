using Brivant.Shell;

namespace Brivant.Statistics;

public sealed class DaysMarkerArea : CardPage
{
    protected override float UpdateContent() => 0;
}
