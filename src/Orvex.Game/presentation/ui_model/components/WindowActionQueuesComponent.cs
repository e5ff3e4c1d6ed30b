using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>As index 27, per window: the actions waiting until that window is the current window.</summary>
[Ui(38)]
[Unique]
public class WindowActionQueuesComponent : IComponent
{
    public Dictionary<SmartReference, PriorityQueue<QueuedAction>> value;
}
