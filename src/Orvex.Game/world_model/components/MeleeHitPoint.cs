using Orvex.Engine.Scenes;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The transform of the melee hit point.</summary>
[Game(148)]
public class MeleeHitPoint : IComponent
{
    public Transform value;
}
