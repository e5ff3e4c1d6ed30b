using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Ammunition to add to the gun's reserve.</summary>
[Game(118)]
public class GunAddAmmoComponent : IComponent
{
    public int value;
}
