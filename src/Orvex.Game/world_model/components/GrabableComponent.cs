using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The object can be grabbed.</summary>
[Game(110)]
public class GrabableComponent : IComponent
{
}
