namespace Brivant.Toolkit;

public static class AppIdentity
{
    /// <summary>The app's name, which is also the name of its folders.</summary>
    public const string Name = "Brivant";
}
