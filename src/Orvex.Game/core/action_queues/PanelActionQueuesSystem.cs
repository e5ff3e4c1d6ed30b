/*
 * Pairs the current panel with its queue and keeps the started action, together with its panel, in
 * the current-action component. Execute leaves actions queued whenever a condition fails and
 * relies on a later trigger to try again. The action's callback reaches OnCompleted, which removes
 * the record and so triggers the next start.
 */
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// Starts the next action of the current panel's queue, only in the main menu and while no window is open, when no
/// action of that panel runs.
/// </summary>
public sealed class PanelActionQueuesSystem : ReactiveSystem<UiEntity>, IInitializeSystem
{
    private readonly Contexts _contexts;
    private readonly Action<QueuedAction> _onCompleted;

    public PanelActionQueuesSystem(Contexts contexts)
        : base(contexts.ui)
    {
        _contexts = contexts;
        _onCompleted = OnCompleted;
    }

    /// <summary>
    /// Keys are compared by instance, so an action must be queued under the same SmartReference
    /// object that the panel entity carries.
    /// </summary>
    public void Initialize() =>
        _contexts.ui.ReplacePanelActionQueues(new Dictionary<SmartReference, PriorityQueue<QueuedAction>>(ReferenceEqualityComparer.Instance));

    /// <summary>
    /// The removal of the current window is a trigger because an open window holds panel actions
    /// back; closing it must retry them.
    /// </summary>
    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) =>
        context.CreateCollector(
            UiMatcher.CurrentPanel.Added(),
            UiMatcher.PanelActionQueues.Added(),
            UiMatcher.CurrentPanelQueuedAction.Removed(),
            UiMatcher.CurrentWindow.Removed());

    protected override bool Filter(UiEntity entity) => true;

    protected override void Execute(List<UiEntity> entities)
    {
        var ui = _contexts.ui;
        var state = _contexts.meta.gameState;
        if (state == null || state.current != GameState.MainMenu || ui.isCurrentWindow || ui.panelActionQueues == null)
        {
            return;
        }

        var panel = ui.currentPanelEntity;
        if (panel == null || !panel.hasSmartReference)
        {
            return;
        }

        var panelRef = panel.smartReference.value;
        var running = ui.currentPanelQueuedAction;
        // Only this panel's own action blocks; one left running by another panel gives up its
        // record below.
        if (running != null && ReferenceEquals(running.panelRef, panelRef))
        {
            return;
        }

        if (!ui.panelActionQueues.value.TryGetValue(panelRef, out var queue) || queue.Count == 0)
        {
            return;
        }

        var next = queue.Dequeue();
        // Must precede Start: an action that calls back immediately needs its record in place for
        // OnCompleted to remove.
        ui.ReplaceCurrentPanelQueuedAction(panelRef, next);
        QueuedActionCompletion.Start(next, _onCompleted);
    }

    private void OnCompleted(QueuedAction action)
    {
        var running = _contexts.ui.currentPanelQueuedAction;
        if (running != null && ReferenceEquals(running.action, action))
        {
            _contexts.ui.RemoveCurrentPanelQueuedAction();
        }
    }
}
