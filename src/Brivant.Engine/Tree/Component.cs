namespace Brivant.Engine;

/// <summary>Something attached to a node. It is created when the node is in a running scene, whether active or not.</summary>
public abstract class Component
{
    public Node Node { get; internal set; } = null!;

    internal bool Removed { get; private set; }

    public void Remove()
    {
        Removed = true;
        Node.RemoveComponent(this);
    }

    /// <summary>What a copy of the node gets in place of this component: by default nothing.</summary>
    protected internal virtual Component? CopyForNode() => null;

    protected virtual void OnCreate()
    {
    }

    internal virtual void Create(Stage stage)
    {
        if (!Removed)
            stage.Guard(this, static component => component.OnCreate());
    }
}

/// <summary>A component that gets every frame in which its node is shown, and hears of the program's life cycle.</summary>
public abstract class Behaviour : Component
{
    private bool started;

    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected internal virtual void OnFocus(bool focused)
    {
    }

    protected internal virtual void OnPause(bool paused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    /// <summary>
    /// How many of the coming frames would go by with nothing done by this behaviour while no input comes: none by default, so
    /// that one that cannot tell runs in every frame; null when only input, or what another behaviour does, could set it going.
    /// The host may let so many frames go by unrun, and then tells it with <see cref="Skip"/>.
    /// </summary>
    protected internal virtual int? FramesUntilDue => 0;

    /// <summary>Counts frames that went by unrun, never more than <see cref="FramesUntilDue"/> said.</summary>
    protected internal virtual void Skip(int frames)
    {
    }

    internal override void Create(Stage stage)
    {
        stage.Register(this);
        base.Create(stage);
    }

    internal int? DueIn => started ? FramesUntilDue : 0;

    internal void RunFrame()
    {
        if (!started)
        {
            started = true;
            OnFirstFrame();
        }

        OnFrame();
    }
}
