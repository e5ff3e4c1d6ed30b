using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The running arena load; replaced when a load starts.</summary>
[Meta(35)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 1)]
public class ArenaLoadingComponent : IComponent
{
    public Task task;
}
