namespace Brivant.Assets;

/// <summary>The files that are built into the program.</summary>
public static class AssetFiles
{
    public static Stream Open(string name) =>
        typeof(AssetFiles).Assembly.GetManifestResourceStream(name)
        ?? throw new InvalidOperationException($"There is no asset \"{name}\".");
}
