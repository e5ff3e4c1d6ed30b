using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>For each panel, the actions waiting until that panel is current.</summary>
[Ui(27)]
[Unique]
public class PanelActionQueuesComponent : IComponent
{
    public Dictionary<SmartReference, PriorityQueue<QueuedAction>> value;
}
