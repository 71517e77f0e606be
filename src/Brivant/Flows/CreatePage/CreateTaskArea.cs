using Brivant.Shell;

namespace Brivant.Flows;

public sealed class CreateTaskArea : CardPage
{
    protected override float UpdateContent() => 0;
}
