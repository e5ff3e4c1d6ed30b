using Orvex.Engine.Scenes;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The transform of the character's hand.</summary>
[Game(131)]
public class HandComponent : IComponent
{
    public Transform transform;
}
