namespace Brivant.Engine;

public static class Links
{
    /// <summary>
    /// Opens a web or mail address, and answers whether the system took it. Anything else is logged and left alone: the system
    /// would run whatever handles it.
    /// </summary>
    public static bool Open(string? address)
    {
        var platform = Platform.Current;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            return platform.Links.Open(uri);

        platform.Log.Error($"The link \"{address}\" was not opened: it is no http, https or mailto address.");
        return false;
    }
}
