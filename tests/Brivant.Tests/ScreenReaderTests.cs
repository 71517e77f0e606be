using Brivant.Toolkit;

namespace Brivant.Tests;

/// <summary>What a screen reader hears of each screen: every control has a role and a name that the user could read.</summary>
public sealed class ScreenReaderTests
{
    public static TheoryData<string, Language> StopsInTwoLanguages
    {
        get
        {
            var data = new TheoryData<string, Language>();
            foreach (var stop in Stop.All)
            {
                data.Add(stop.Name, Language.English);
                data.Add(stop.Name, Language.German);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(StopsInTwoLanguages))]
    public void Every_control_is_named_as_the_user_reads_it(string stop, Language language)
    {
        using var app = Stop.All.Single(each => each.Name == stop).Visit(language, dark: false);
        // A tip has no control of its own: a tap anywhere closes it.
        Assert.All(app.Spoken, control =>
        {
            Assert.True(Enum.IsDefined(control.Role), $"{control.Node.Path} has no role.");
            Assert.False(string.IsNullOrWhiteSpace(control.Name), $"{control.Node.Path} has no name.");
            // Nodes have English names, which English texts may share, as "Cancel"; in German a name that leaks through shows.
            bool internalName = AncestorsAndSelf(control.Node).Any(node => node.Name == control.Name);
            Assert.False(internalName && language != Language.English, $"{control.Node.Path} is called \"{control.Name}\".");
        });
    }

    [Fact]
    public void Icon_buttons_say_their_meaning_in_the_apps_language()
    {
        using var app = Stop.All.Single(stop => stop.Name == "work-area").Visit(Language.German, dark: false);
        Assert.Equal(AccessibleRole.PushButton, app.SpokenControl("Menü").Role);
        Assert.Equal(AccessibleRole.PushButton, app.SpokenControl("Tag wählen").Role);
        Assert.Contains(app.Spoken, control => control.Name == "Aktivität");
    }

    private static IEnumerable<Node> AncestorsAndSelf(Node node)
    {
        for (var above = node; above is not null; above = above.Parent)
            yield return above;
    }
}
