using System.Numerics;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The player's look input of this step, scaled by the look sensitivity.</summary>
[Game(161)]
[Event(EventTarget.Any, EventType.Added, 22)]
public class PlayerLook : IComponent
{
    public Vector2 value;
}
