namespace Brivant.Kit;

/// <summary>The names under which the publisher configures the addresses that the app opens.</summary>
public static class PublicLinks
{
    public const string LinkToGooglePlay = "linkToGooglePlay";
    public const string LinkToConnections = "linkToConnections";
    public const string PrivacyPolicy = "privacyPolicy";
    public const string TermsOfUse = "termsOfUse";

    /// <summary>
    /// Opens the address configured under a name. Where that fails, it answers what the user may open by hand: the address, or
    /// the empty text where none is configured; null when the system took it.
    /// </summary>
    public static string? Open(string name)
    {
        if (Platform.Current.Links.Find(name) is { } address)
            return Links.Open(address) ? null : address;

        Platform.Current.Log.Error($"The link \"{name}\" was not opened: no address is configured for it.");
        return "";
    }

    /// <summary>Opens it, and tells the user in a tip where the system did not.</summary>
    public static void OpenOrTell(string name, Vector2 from)
    {
        if (Open(name) is { } failed)
            Areas.Of<TipModule>().Open(from, TipSession.LinkNotOpened(failed));
    }
}
