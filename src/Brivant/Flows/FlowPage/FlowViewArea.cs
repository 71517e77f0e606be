using Brivant.Data;
using Brivant.Shell;

namespace Brivant.Flows;

public sealed class FlowViewArea : CardPage
{
    public void SetupCurrentFlow(Flow flow)
    {
    }

    protected override float UpdateContent() => 0;
}
