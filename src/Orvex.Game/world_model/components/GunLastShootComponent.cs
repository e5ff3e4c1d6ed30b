using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Game time of the gun's last shot.</summary>
[Game(126)]
public class GunLastShootComponent : IComponent
{
    public float value;
}
