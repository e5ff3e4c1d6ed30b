using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>As index 14, for the window queues.</summary>
[Ui(16)]
[Unique]
public class CurrentWindowQueuedActionComponent : IComponent
{
    public SmartReference windowRef;
    public QueuedAction action;
}
