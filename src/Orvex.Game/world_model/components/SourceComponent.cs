using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Nothing in the game sets or reads it.</summary>
[Game(189)]
public class SourceComponent : IComponent
{
    public GameEntity value;
}
