namespace Brivant.Kit;

/// <summary>
/// The back stack: how to close each pop-up and overlay that is open. An action removes itself when it does close, so a dialog
/// that refuses stays first in line.
/// </summary>
public sealed class ActionsQueue
{
    private readonly List<Action> actionsQueue = [];

    public static ActionsQueue Instance => Stage.Shared<ActionsQueue>();

    public bool HasActions => actionsQueue.Count > 0;

    public void AddAction(Action action)
    {
        RemoveAction(action);
        actionsQueue.Add(action);
    }

    public void RemoveAction(Action action) => actionsQueue.Remove(action);

    /// <summary>Runs the newest action, and answers whether there was one.</summary>
    public bool InvokeLastAction()
    {
        if (!HasActions)
            return false;
        actionsQueue[^1]();
        return true;
    }
}
