namespace Brivant.Settings;

public sealed class Tutorial
{
    public bool IsOpen => false;

    public void Open()
    {
    }
}
