using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Health to add (pickups, health recovery).</summary>
[Game(48)]
[Cleanup(CleanupMode.RemoveComponent, 8)]
public class AddHealthComponent : IComponent
{
    public float value;
}
