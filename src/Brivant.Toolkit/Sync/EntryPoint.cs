namespace Brivant.Toolkit;

/// <summary>A component that starts an app once, at its creation, and then removes itself.</summary>
public abstract class EntryPoint : Component
{
    protected abstract void InitComponents();

    protected sealed override void OnCreate()
    {
        // The dispatcher comes first, so that it runs before every anchor in a frame.
        _ = SingletonCenter.Instance;
        InitComponents();
        Remove();
    }
}
