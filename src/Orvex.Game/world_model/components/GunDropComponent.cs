using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The gun is to be dropped.</summary>
[Game(121)]
public class GunDropComponent : IComponent
{
}
