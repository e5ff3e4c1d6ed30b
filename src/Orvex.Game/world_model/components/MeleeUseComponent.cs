using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Request to use melee.</summary>
[Game(150)]
[Cleanup(CleanupMode.RemoveComponent, 6)]
public class MeleeUseComponent : IComponent
{
}
