using Orvex.Engine.Scenes;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The transform projectiles are spawned at.</summary>
[Game(175)]
public class ProjectileSpawnPoint : IComponent
{
    public Transform value;
}
