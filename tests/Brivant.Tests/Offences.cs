namespace Brivant.Tests;

/// <summary>What a check over the whole source found, listed whole: xUnit would cut a collection short in its message.</summary>
internal static class Offences
{
    public static void AssertNone(IEnumerable<string> offences)
    {
        var found = offences.ToList();
        Assert.True(found.Count == 0, string.Join('\n', found.Prepend($"{found.Count} found:")));
    }
}
