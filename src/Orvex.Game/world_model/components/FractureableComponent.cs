using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The object can fracture.</summary>
[Game(103)]
public class FractureableComponent : IComponent
{
}
