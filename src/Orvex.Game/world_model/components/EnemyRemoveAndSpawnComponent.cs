using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Nothing in the game sets or reads it.</summary>
[Game(91)]
public class EnemyRemoveAndSpawnComponent : IComponent
{
    public float value;
}
