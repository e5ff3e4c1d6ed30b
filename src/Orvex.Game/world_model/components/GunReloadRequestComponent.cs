using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Game time at which the requested reload is due.</summary>
[Game(129)]
public class GunReloadRequestComponent : IComponent
{
    public float value;
}
