namespace Brivant.Toolkit;

/// <summary>An object that the dispatcher drives.</summary>
public interface IBehaviorSync
{
    /// <summary>Called each time the object is added, also when it was there already.</summary>
    void Start()
    {
    }

    /// <summary>Called once a frame.</summary>
    void Update();

    /// <summary>
    /// How many of the coming frames' updates would do nothing but count while no input comes; null when only input, or another
    /// object, could set it going. One that cannot tell says none, and is updated in every frame.
    /// </summary>
    int? FramesUntilDue => 0;

    /// <summary>Counts frames that went by without an update, never more than <see cref="FramesUntilDue"/> said.</summary>
    void Skip(int frames)
    {
    }
}

/// <summary>
/// Drives its observers in every frame in which its node is shown, in the order in which they were first added.
/// </summary>
public class SyncWithBehaviourAnchor : Behaviour
{
    private readonly List<IBehaviorSync> items = [];

    public T AddObserver<T>(T observer) where T : IBehaviorSync
    {
        if (!items.Contains(observer))
            items.Add(observer);
        observer.Start();
        return observer;
    }

    public void RemoveObserver(IBehaviorSync observer) => items.Remove(observer);

    protected override int? FramesUntilDue
    {
        get
        {
            int? due = null;
            for (int i = 0; i < items.Count && due != 0; i++)
            {
                if (items[i].FramesUntilDue is { } frames)
                    due = Math.Min(due ?? frames, frames);
            }

            return due;
        }
    }

    protected override void Skip(int frames)
    {
        for (int i = 0; i < items.Count; i++)
            items[i].Skip(frames);
    }

    // By index, so that an observer that is added during the walk gets its first update in the same frame.
    protected override void OnFrame()
    {
        for (int i = 0; i < items.Count; i++)
            items[i].Update();
    }
}

/// <summary>
/// The frame dispatcher. Its own observers run in every frame; those under an anchor run only while the anchor's node is shown,
/// so hiding a pop-up or a page stops all its timers and animations.
/// </summary>
public sealed class SyncWithBehaviour : SyncWithBehaviourAnchor
{
    private readonly Dictionary<int, SyncWithBehaviourAnchor> syncAnchors = [];

    public static SyncWithBehaviour Instance => SingletonCenter.Instance.Dispatcher;

    /// <summary>Files an anchor on a node. The first node filed under a key keeps it.</summary>
    public void AddAnchor(Node syncObject, int anchorKey)
    {
        if (!syncAnchors.ContainsKey(anchorKey))
            syncAnchors[anchorKey] = syncObject.AddComponent(new SyncWithBehaviourAnchor());
    }

    /// <summary>Adds an observer under an anchor. Without such an anchor it runs in every frame.</summary>
    public T AddObserver<T>(T observer, int anchorKey) where T : IBehaviorSync
    {
        if (syncAnchors.TryGetValue(anchorKey, out var anchor))
            return anchor.AddObserver(observer);

        Platform.Current.Log.Error("<color=red>No Sync Anchor</color>");
        return AddObserver(observer);
    }
}

public static class BehaviorSyncExtensions
{
    /// <summary>Adds an observer to the dispatcher, under an anchor if one is named, and returns it.</summary>
    public static T Attach<T>(this T observer, int? anchorKey = null) where T : IBehaviorSync =>
        anchorKey is { } key
            ? SyncWithBehaviour.Instance.AddObserver(observer, key)
            : SyncWithBehaviour.Instance.AddObserver(observer);
}
