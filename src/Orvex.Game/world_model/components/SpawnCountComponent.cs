using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Read by the spawner logic; nothing in the game sets it.</summary>
[Game(191)]
public class SpawnCountComponent : IComponent
{
    public int count;
}
