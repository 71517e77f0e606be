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

    internal override void Create(Stage stage)
    {
        stage.Register(this);
        base.Create(stage);
    }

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
