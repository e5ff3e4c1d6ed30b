using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Horizontal-movement state requested for the character.</summary>
[Game(63)]
[Cleanup(CleanupMode.RemoveComponent, 4)]
public class CharacterRequestHorizontalStateComponent : IComponent
{
    public CharacterHorizontalStateConfig config;
}
