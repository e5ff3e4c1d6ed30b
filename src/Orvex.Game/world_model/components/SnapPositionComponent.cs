using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Nothing in the game sets or reads it.</summary>
[Game(188)]
public class SnapPositionComponent : IComponent
{
}
