using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The one queue of actions run while the loading screen covers the game; made empty by LoadingScreenActionQueuesSystem at initialisation; ActionQueueService.EnqueueOnLoadingScreen enqueues and replaces it.</summary>
[Meta(54)]
[Unique]
public class LoadingScreenActionQueuesComponent : IComponent
{
    public PriorityQueue<QueuedAction> value;
}
