using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The panel-queued action that is running and the panel it belongs to.</summary>
[Ui(14)]
[Unique]
public class CurrentPanelQueuedActionComponent : IComponent
{
    public SmartReference panelRef;
    public QueuedAction action;
}
