namespace Orvex;

/// <summary>An action waiting in a priority queue; it is handed a callback to call when it is done.</summary>
public class QueuedAction : IPriorityQueueElement
{
    readonly Action<Action> _action;
    readonly int _priority;

    public QueuedAction(Action<Action> action, int priority)
    {
        _action = action;
        _priority = priority;
    }

    public int GetPriority() => _priority;

    public void Invoke(Action callback) => _action(callback);
}
