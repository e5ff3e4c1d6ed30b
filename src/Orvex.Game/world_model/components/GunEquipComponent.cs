using Orvex.Engine.Scenes;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Scene object of a gun to equip (request).</summary>
[Game(122)]
public class GunEquipComponent : IComponent
{
    public GameObject value;
}
