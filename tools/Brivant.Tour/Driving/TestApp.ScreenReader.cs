namespace Brivant.Tour;

/// <summary>A control as a screen reader tells it.</summary>
public sealed record SpokenControl(AccessibleRole Role, string? Name, string? Description, AccessibleStates States, int? Value)
{
    /// <summary>The node behind it, for a check that it is not named by its internal name.</summary>
    public required Node Node { get; init; }
}

public sealed partial class TestApp
{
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
