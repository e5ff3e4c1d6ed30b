/*
 * Carries one flag on a unique component whose entity is marked for destruction at cleanup.
 */
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>No code sets it.</summary>
[Ui(34)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 2)]
[Cleanup(CleanupMode.DestroyEntity, 1)]
public class RequestLoadingWindowComponent : IComponent
{
    public bool value;
}
