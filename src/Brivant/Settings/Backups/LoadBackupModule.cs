namespace Brivant.Settings;

public sealed class LoadBackupModule
{
}
