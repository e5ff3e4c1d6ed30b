using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The gun is reloading.</summary>
[Game(128)]
public class GunReloadingComponent : IComponent
{
}
