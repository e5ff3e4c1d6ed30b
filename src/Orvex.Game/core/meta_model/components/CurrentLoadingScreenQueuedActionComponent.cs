using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The loading-screen action now running; set by LoadingScreenActionQueuesSystem when it starts the next action, removed by the action's completion callback; its removal triggers the next.</summary>
[Meta(43)]
[Unique]
public class CurrentLoadingScreenQueuedActionComponent : IComponent
{
    public QueuedAction action;
}
