namespace Brivant.Engine;

/// <summary>
/// A named rectangle in a tree. It may show one <see cref="Engine.Graphic"/>, carry components and take pointer events. Later
/// siblings are drawn in front of earlier ones.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private List<Component>? components;
    private Stage? stage;

    public Node(string name, params ReadOnlySpan<Node> children)
    {
        Name = name;
        foreach (var child in children)
            Add(child);
    }

    public string Name { get; set; }

    public string? Tag { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The names from the root down to this node, each after a slash.</summary>
    public string Path => $"{Parent?.Path}/{Name}";

    /// <summary>An inactive node and all below it is not drawn, takes no events and gets no frames.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            UpdateShown();
        }
    } = true;

    /// <summary>The node is in a running scene, and it and all its ancestors are active.</summary>
    public bool Shown { get; private set; }

    /// <summary>Multiplies the alpha of every graphic from this node down.</summary>
    public float Opacity { get; set => Set(ref field, value); } = 1;

    /// <summary>Clips the children's drawing to this node's rounded shape, and their pointer events to its rectangle.</summary>
    public bool Mask { get; set => Set(ref field, value); }

    public Graphic? Graphic
    {
        get;
        init
        {
            field = value;
            value?.Node = this;
        }
    }

    public Image Image => Graphic as Image ?? throw new InvalidOperationException($"{Path} is no image.");

    public Label Label => Graphic as Label ?? throw new InvalidOperationException($"{Path} is no label.");

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || SiblingIndex == value)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Invalidate();
        }
    }

    internal List<Node> ChildList => children;

    /// <summary>The descendant at a path of names such as "Accept/Icon".</summary>
    public Node this[string path] => Find(path) ?? throw new InvalidOperationException($"There is no node {Path}/{path}.");

    public Node? Find(string path)
    {
        Node? node = this;
        foreach (string name in path.Split('/'))
            node = node?.children.Find(child => child.Name == name);
        return node;
    }

    public IEnumerable<Node> DescendantsAndSelf() => children.SelectMany(child => child.DescendantsAndSelf()).Prepend(this);

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>
    /// Makes a node the last child. It keeps its anchors, position and scale, and so moves with its new parent.
    /// </summary>
    public Node Add(Node child)
    {
        if (IsWithin(child))
            throw new InvalidOperationException($"{child.Path} cannot become a child of {Path}.");

        child.Invalidate();
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
        if (stage is not null && child.stage is null)
            child.Enter(stage);
        else
            child.UpdateShown();
        return child;
    }

    public void BringToFront() => SiblingIndex = (Parent?.children.Count ?? 1) - 1;

    /// <summary>
    /// A deep copy, added to <paramref name="parent"/>. Graphics and components come along, and the components are created anew;
    /// event handlers stay with the original.
    /// </summary>
    public Node CopyTo(Node parent) => parent.Add(Copy());

    public T AddComponent<T>(T component) where T : Component
    {
        (components ??= []).Add(component);
        component.Node = this;
        if (stage is not null)
            component.Create(stage);
        return component;
    }

    public T? FindComponent<T>() where T : class
    {
        for (int i = 0; i < components?.Count; i++)
        {
            if (components[i] is T found)
                return found;
        }

        return null;
    }

    /// <summary>The component of this node or of the nearest ancestor that has one.</summary>
    public T? FindComponentAbove<T>() where T : class => FindComponent<T>() ?? Parent?.FindComponentAbove<T>();

    public T Component<T>() where T : class =>
        FindComponent<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public override string ToString() => Path;

    internal void RemoveComponent(Component component) => components?.Remove(component);

    // The whole subtree is attached before any component is created, so that a component finds its surroundings running.
    internal void Enter(Stage running)
    {
        List<Component> waiting = [];
        Attach(running, waiting);
        UpdateShown();
        foreach (var component in waiting)
            component.Create(running);
    }

    internal void Leave()
    {
        Invalidate();
        foreach (var node in DescendantsAndSelf())
        {
            foreach (var component in node.components?.ToArray() ?? [])
                component.Remove();
            node.stage = null;
            node.Shown = false;
        }
    }

    internal void Invalidate()
    {
        if (Shown)
            stage!.Changed = true;
    }

    private void Attach(Stage running, List<Component> waiting)
    {
        // A running node that was put into a new parent has been created already.
        if (stage is null && components is not null)
            waiting.AddRange(components);
        stage = running;
        foreach (var child in children)
            child.Attach(running, waiting);
    }

    private void UpdateShown()
    {
        bool shown = stage is not null && Active && (Parent?.Shown ?? true);
        if (shown || Shown)
            stage!.Changed = true;
        if (shown == Shown)
            return;

        Shown = shown;
        foreach (var child in children)
            child.UpdateShown();
    }

    private Node Copy()
    {
        var copy = new Node(Name)
        {
            Tag = Tag,
            Active = Active,
            Opacity = Opacity,
            Mask = Mask,
            Interactive = Interactive,
            Graphic = Graphic?.Copy(),
            AnchorMin = AnchorMin,
            AnchorMax = AnchorMax,
            Pivot = Pivot,
            Position = Position,
            SizeDelta = SizeDelta,
            Scale = Scale,
            Rotation = Rotation,
        };
        foreach (var component in components ?? [])
        {
            if (component.CopyForNode() is { } twin)
                copy.AddComponent(twin);
        }

        foreach (var child in children)
            copy.Add(child.Copy());
        return copy;
    }

    private void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        Invalidate();
    }
}
