using Orvex.Engine.Scenes;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The scene object of the ragdoll rig.</summary>
[Game(182)]
public class RigComponent : IComponent
{
    public GameObject value;
}
