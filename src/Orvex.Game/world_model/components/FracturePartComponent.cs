using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity is a piece of a fractured object.</summary>
[Game(105)]
public class FracturePartComponent : IComponent
{
}
