namespace Brivant.Kit;

/// <summary>The names under which the publisher configures the addresses that the app opens.</summary>
public static class PublicLinks
{
    public const string LinkToGooglePlay = "linkToGooglePlay";
    public const string LinkToConnections = "linkToConnections";
    public const string PrivacyPolicy = "privacyPolicy";
    public const string TermsOfUse = "termsOfUse";

    public static void Open(string name)
    {
        if (Platform.Current.Links.Find(name) is { } address)
            Links.Open(address);
        else
            Platform.Current.Log.Error($"The link \"{name}\" was not opened: no address is configured for it.");
    }
}
