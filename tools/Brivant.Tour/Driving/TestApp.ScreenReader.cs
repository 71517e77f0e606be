namespace Brivant.Tour;

/// <summary>A control as a screen reader tells it.</summary>
public sealed record SpokenControl(AccessibleRole Role, string? Name, string? Description, AccessibleStates States, int? Value)
{
    /// <summary>The node behind it, for a check that it is not named by its internal name.</summary>
    public required Node Node { get; init; }
}

public sealed partial class TestApp
{
    private AccessibleView? screenReader;

    /// <summary>
    /// What a screen reader sees of the app, as from the moment one starts listening: a snapshot after each frame that changed
    /// something, and requests that the next frame carries out.
    /// </summary>
    public AccessibleView ScreenReader => screenReader ??= new AccessibleView(Stage, BrivantApp.Name);

    /// <summary>The notices that the screen reader has not taken yet.</summary>
    public IReadOnlyList<AccessibleNotice> TakeNotices()
    {
        List<AccessibleNotice> taken = [];
        while (ScreenReader.TryTakeNotice(out var notice))
            taken.Add(notice);
        return taken;
    }

    /// <summary>The one object of a role, and of a name where one is given, in the newest snapshot.</summary>
    public AccessibleEntry Heard(AccessibleRole role, string? name = null)
    {
        var snapshot = ScreenReader.Latest();
        List<AccessibleEntry> found = [];
        foreach (var entry in snapshot.Entries)
        {
            if (entry.Role == role && (name is null || entry.Name == name))
                found.Add(entry);
        }

        return found is [var one] ? one : throw new InvalidOperationException(
            $"A screen reader finds {found.Count} objects of the role {role}{(name is null ? "" : $" named \"{name}\"")}.");
    }

    /// <summary>The objects that a snapshot lists below one, in their order.</summary>
    public IReadOnlyList<AccessibleEntry> HeardWithin(AccessibleEntry parent)
    {
        var snapshot = ScreenReader.Latest();
        List<AccessibleEntry> children = [];
        foreach (int child in snapshot.ChildrenOf(snapshot.IndexOf(parent.Id)))
            children.Add(snapshot[child]);
        return children;
    }

    /// <summary>Asks, as a screen reader does, for something to be done to a control, and lets the app do it.</summary>
    public TestApp AskOf(AccessibleRole role, string? name, AccessibleRequestKind kind, int value = 0, int end = 0, string text = "")
    {
        ScreenReader.Request(new(kind, Heard(role, name).Id, value, end, text));
        return Frames(2).Done();
    }
    /// <summary>The controls that a tap or a key reaches now, in the tree's order, as a screen reader hears them.</summary>
    public IReadOnlyList<SpokenControl> Spoken
    {
        get
        {
            List<SpokenControl> spoken = [];
            List<string> texts = [];
            foreach (var scene in Stage.Scenes)
            {
                foreach (var node in scene.Root.DescendantsAndSelf())
                {
                    if (!Stage.Input.Focus.CanTake(node))
                        continue;
                    Accessibility.TextsOf(node, texts);
                    spoken.Add(new(
                        Accessibility.RoleOf(node), Accessibility.NameOf(node, texts),
                        Accessibility.GivenDescriptionOf(node) ?? string.Join(", ", texts.Skip(1)),
                        Accessibility.StatesOf(node, Stage.Input.Focus), Accessibility.ValueOf(node)?.Current())
                    {
                        Node = node,
                    });
                }
            }

            return spoken;
        }
    }

    /// <summary>The one control that a screen reader names so.</summary>
    public SpokenControl SpokenControl(string name) => Spoken.Single(control => control.Name == name);
}
