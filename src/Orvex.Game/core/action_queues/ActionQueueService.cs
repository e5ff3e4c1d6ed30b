/*
 * Adds work by reading the owner's queues from a context component, changing them in place and
 * passing the same object to Replace. That last step matters: the queue systems are triggered by
 * the component being set, so the change in place alone would start nothing. The components are
 * created by the systems' Initialize methods, which must run before anything is enqueued.
 */
namespace Orvex;

/// <summary>
/// Puts actions into the queues of the game states, panels, windows and the loading screen; the action-queue systems
/// start them one at a time, higher priorities first, when their owner is current.
/// </summary>
public class ActionQueueService
{
    private readonly Contexts _contexts;

    public ActionQueueService(Contexts contexts)
    {
        _contexts = contexts ?? throw new ArgumentNullException(nameof(contexts));
    }

    public void EnqueueOnGameState(GameState state, Action<Action> actionWithCallback, int priority)
    {
        var map = _contexts.meta.gameStateActionQueues.value;
        QueueOf(map, state).Enqueue(new QueuedAction(actionWithCallback, priority));
        _contexts.meta.ReplaceGameStateActionQueues(map);
    }

    /// <summary>
    /// Returns the created entry because RemoveOnPanelOpened needs that very object to withdraw it.
    /// </summary>
    public QueuedAction EnqueueOnPanelOpened(SmartReference panelRef, Action<Action> actionWithCallback, int priority)
    {
        var map = _contexts.ui.panelActionQueues.value;
        var queuedAction = new QueuedAction(actionWithCallback, priority);
        QueueOf(map, panelRef).Enqueue(queuedAction);
        _contexts.ui.ReplacePanelActionQueues(map);
        return queuedAction;
    }

    /// <summary>
    /// Withdraws an action that is still waiting; one already started has left the queue and runs
    /// on. A panel without a queue is accepted.
    /// </summary>
    public void RemoveOnPanelOpened(SmartReference panelRef, QueuedAction queuedAction)
    {
        var map = _contexts.ui.panelActionQueues.value;
        if (map.TryGetValue(panelRef, out var queue))
        {
            queue.Remove(queuedAction);
        }

        _contexts.ui.ReplacePanelActionQueues(map);
    }

    public void EnqueueOnWindowOpened(SmartReference windowRef, Action<Action> actionWithCallback, int priority)
    {
        var map = _contexts.ui.windowActionQueues.value;
        QueueOf(map, windowRef).Enqueue(new QueuedAction(actionWithCallback, priority));
        _contexts.ui.ReplaceWindowActionQueues(map);
    }

    public void EnqueueOnLoadingScreen(QueuedAction queuedAction)
    {
        var queue = _contexts.meta.loadingScreenActionQueues.value;
        queue.Enqueue(queuedAction);
        _contexts.meta.ReplaceLoadingScreenActionQueues(queue);
    }

    /// <summary>
    /// Adds an empty queue on a key's first use, so an owner needs no registration before its first
    /// action.
    /// </summary>
    private static PriorityQueue<QueuedAction> QueueOf<TKey>(Dictionary<TKey, PriorityQueue<QueuedAction>> map, TKey key)
        where TKey : notnull
    {
        if (!map.TryGetValue(key, out var queue))
        {
            queue = new PriorityQueue<QueuedAction>();
            map.Add(key, queue);
        }

        return queue;
    }
}
