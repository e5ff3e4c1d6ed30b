using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Vertical state requested for the character; nothing in the game sets it.</summary>
[Game(64)]
[Cleanup(CleanupMode.RemoveComponent, 22)]
public class CharacterRequestVerticalStateComponent : IComponent
{
    public CharacterVerticalStateConfig config;
}
