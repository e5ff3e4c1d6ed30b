using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Request to throw.</summary>
[Game(200)]
[Cleanup(CleanupMode.RemoveComponent, 20)]
public class ThrowRequestComponent : IComponent
{
}
