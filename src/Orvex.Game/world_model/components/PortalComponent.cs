using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity is a portal.</summary>
[Game(164)]
public class PortalComponent : IComponent
{
}
