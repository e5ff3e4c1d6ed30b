using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Seconds left before game over (counted down).</summary>
[Game(108)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 12)]
public class GameOverTimeComponent : IComponent
{
    public float value;
}
