namespace Brivant.Toolkit;

/// <summary>Holds the components of which a run has exactly one, in a scene of its own that outlasts the others.</summary>
public sealed class SingletonCenter
{
    public SingletonCenter()
    {
        var scene = new Scene("_instances") { Lasting = true };
        Dispatcher = scene.Root.AddComponent(new SyncWithBehaviour());
        Stage.Current.Load(scene);
    }

    public static SingletonCenter Instance => Stage.Shared<SingletonCenter>();

    public SyncWithBehaviour Dispatcher { get; }
}
