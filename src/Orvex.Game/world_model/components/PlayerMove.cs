using System.Numerics;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Nothing in the game sets it.</summary>
[Game(162)]
[Event(EventTarget.Any, EventType.Added, 23)]
public class PlayerMove : IComponent
{
    public Vector2 value;
}
