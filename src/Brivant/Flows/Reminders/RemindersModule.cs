namespace Brivant.Flows;

public sealed class RemindersModule
{
}
