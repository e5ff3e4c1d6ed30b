using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Set by LoadingScreenActionQueuesSystem when it finds the loading-screen queue empty; heard by the loading curtain; its entity is destroyed in the cleanup phase of the same step.</summary>
[Meta(55)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 12)]
[Cleanup(CleanupMode.DestroyEntity, 3)]
public class LoadingScreenQueuedActionsCompletedComponent : IComponent
{
}
