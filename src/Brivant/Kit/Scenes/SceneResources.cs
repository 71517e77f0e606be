namespace Brivant.Kit;

/// <summary>The hidden container of the templates. Each is built when it is first asked for.</summary>
public static class SceneResources
{
    /// <summary>The template itself, for something of which there is only one. Its owner moves it out of the container.</summary>
    public static Node Get(Func<Node> template)
    {
        var built = Stage.Shared<Dictionary<Func<Node>, Node>>();
        if (!built.TryGetValue(template, out var node))
            built[template] = node = MainCanvas.Root[MainCanvas.ResourcesName].Add(template());
        return node;
    }

    /// <summary>A copy of the template, with links of its own. It waits in the container until its owner moves it out.</summary>
    public static Node GetPreparedCopy(Func<Node> template) => Get(template).CopyTo(MainCanvas.Root[MainCanvas.ResourcesName]);
}
