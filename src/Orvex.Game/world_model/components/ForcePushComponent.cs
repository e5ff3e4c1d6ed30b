using System.Numerics;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Direction and force of a push to apply.</summary>
[Game(102)]
[Event(EventTarget.Any, EventType.Added, 10)]
[Cleanup(CleanupMode.RemoveComponent, 17)]
public class ForcePushComponent : IComponent
{
    public Vector3 direction;
    public float force;
}
