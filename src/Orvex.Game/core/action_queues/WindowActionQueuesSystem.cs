/*
 * Serves the queue of whichever window is current, one action per Execute. The started action is
 * recorded with its window; its callback removes the record, and that removal triggers the next
 * start. Actions of a window that is not current stay in its queue until it becomes current.
 */
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Starts the next action of the current window's queue, in any game state, when no action of that window runs.</summary>
public sealed class WindowActionQueuesSystem : ReactiveSystem<UiEntity>, IInitializeSystem
{
    private readonly UiContext _ui;
    private readonly Action<QueuedAction> _onCompleted;

    public WindowActionQueuesSystem(Contexts contexts)
        : base(contexts.ui)
    {
        _ui = contexts.ui;
        _onCompleted = OnCompleted;
    }

    /// <summary>
    /// Looks windows up by object identity, so an equal but separate SmartReference would get a
    /// queue of its own.
    /// </summary>
    public void Initialize() =>
        _ui.ReplaceWindowActionQueues(new Dictionary<SmartReference, PriorityQueue<QueuedAction>>(ReferenceEqualityComparer.Instance));

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) =>
        context.CreateCollector(
            UiMatcher.CurrentWindow.Added(),
            UiMatcher.WindowActionQueues.Added(),
            UiMatcher.CurrentWindowQueuedAction.Removed());

    protected override bool Filter(UiEntity entity) => true;

    protected override void Execute(List<UiEntity> entities)
    {
        var window = _ui.currentWindowEntity;
        if (window == null || !window.hasSmartReference || _ui.windowActionQueues == null)
        {
            return;
        }

        var windowRef = window.smartReference.value;
        var running = _ui.currentWindowQueuedAction;
        // If window B becomes current while A's action runs, B's first action may start and take
        // over the record.
        if (running != null && ReferenceEquals(running.windowRef, windowRef))
        {
            return;
        }

        if (!_ui.windowActionQueues.value.TryGetValue(windowRef, out var queue) || queue.Count == 0)
        {
            return;
        }

        var next = queue.Dequeue();
        // Set before Start so that a callback made during the start finds its record.
        _ui.ReplaceCurrentWindowQueuedAction(windowRef, next);
        QueuedActionCompletion.Start(next, _onCompleted);
    }

    private void OnCompleted(QueuedAction action)
    {
        var running = _ui.currentWindowQueuedAction;
        // A callback from an action whose record was replaced does not match, so it cannot end the
        // newer action.
        if (running != null && ReferenceEquals(running.action, action))
        {
            _ui.RemoveCurrentWindowQueuedAction();
        }
    }
}
