using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Game time at which the spawner became active.</summary>
[Game(47)]
public class ActiveTimeComponent : IComponent
{
    public float value;
}
