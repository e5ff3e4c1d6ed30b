using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Added and removed with the enemy's scene object; nothing reads it.</summary>
[Game(86)]
public class EnemyAutotargetComponent : IComponent
{
}
