using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The object is being held.</summary>
[Game(111)]
public class GrabbedComponent : IComponent
{
}
