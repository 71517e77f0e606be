using System.Text.RegularExpressions;

namespace Brivant.Tests;

/// <summary>The app is one assembly, so the compiler does not keep a layer from using those above it.</summary>
public sealed class LayerTests
{
    // A page is reached through its namespace or through the locator.
    private const string Pages = @"Brivant\.(Work|Flows|Statistics|Settings)\b|AreasLocator";

    [Theory]
    [InlineData("Assets", Pages + @"|Brivant\.(Shell|Data|Toolkit)\b")]
    [InlineData("Toolkit", Pages + @"|Brivant\.(Shell|Data)\b")]
    [InlineData("Data", Pages + @"|Brivant\.Shell\b")]
    [InlineData("Shell", Pages, "StartUp", "TopBar", "SideMenu", "AppStateInformer.cs")]
    public void A_layer_names_nothing_above_it(string layer, string above, params string[] exempt)
    {
        string folder = Path.Combine(Repository.Folder, "src", "Brivant", layer);
        var offenders =
            from file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            let name = Path.GetRelativePath(folder, file)
            where !exempt.Any(name.StartsWith) && Regex.IsMatch(File.ReadAllText(file), above)
            select name;

        Assert.Empty(offenders);
    }
}
