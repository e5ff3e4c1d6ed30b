using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Action state requested for the character.</summary>
[Game(62)]
[Cleanup(CleanupMode.RemoveComponent, 13)]
public class CharacterRequestActionStateComponent : IComponent
{
    public CharacterActionStateConfig config;
}
