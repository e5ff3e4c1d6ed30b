using Orvex.Configs;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Configuration of a melee weapon entity.</summary>
[Game(143)]
public class MeleeAbility : IComponent
{
    public MeleeConfig value;
}
