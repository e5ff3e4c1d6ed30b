using Orvex.Engine.Scenes;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The scene object that carries the character's gun.</summary>
[Game(124)]
public class GunHolder : IComponent
{
    public GameObject value;
}
