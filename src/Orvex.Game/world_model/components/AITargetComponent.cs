using Orvex.Engine.Scenes;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The transform that the enemies of this spawner are to target; copied onto each enemy it spawns.</summary>
[Game(49)]
[Event(EventTarget.Self, EventType.Added, 2)]
public class AITargetComponent : IComponent
{
    public Transform instance;
}
