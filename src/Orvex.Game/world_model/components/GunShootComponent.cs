using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Request to shoot the gun.</summary>
[Game(130)]
[Cleanup(CleanupMode.RemoveComponent, 1)]
public class GunShootComponent : IComponent
{
}
