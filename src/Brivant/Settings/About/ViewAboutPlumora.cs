namespace Brivant.Settings;

public sealed class ViewAboutPlumora
{
    public void Open()
    {
    }
}
