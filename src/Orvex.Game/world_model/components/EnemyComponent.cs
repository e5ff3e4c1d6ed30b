using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity is an enemy.</summary>
[Game(87)]
public class EnemyComponent : IComponent
{
}
