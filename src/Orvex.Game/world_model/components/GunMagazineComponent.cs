using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Ammunition in the gun's reserve.</summary>
[Game(127)]
[Event(EventTarget.Any, EventType.Added, 15)]
public class GunMagazineComponent : IComponent
{
    public int value;
}
