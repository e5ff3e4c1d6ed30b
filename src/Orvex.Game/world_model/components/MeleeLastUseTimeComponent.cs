using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Game time of the last melee use.</summary>
[Game(149)]
public class MeleeLastUseTimeComponent : IComponent
{
    public float value;
}
