/*
 * Ties a gun to its GunConfig; clip and reserve counts sit in separate components.
 */
using Orvex.Configs;
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The gun's configuration asset.</summary>
[Game(120)]
[Event(EventTarget.Any, EventType.Added, 14)]
public class GunComponent : IComponent
{
    public GunConfig value;
}
