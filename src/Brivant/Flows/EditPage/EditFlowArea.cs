using Brivant.Data;
using Brivant.Shell;

namespace Brivant.Flows;

public sealed class EditFlowArea : CardPage
{
    public void SetupCurrentFlow(Flow flow)
    {
    }

    public void UpdateFlow()
    {
    }

    protected override float UpdateContent() => 0;
}
