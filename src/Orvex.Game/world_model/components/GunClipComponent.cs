using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Shots left in the gun's clip.</summary>
[Game(119)]
[Event(EventTarget.Any, EventType.Added, 13)]
public class GunClipComponent : IComponent
{
    public int value;
}
