using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity that holds this object.</summary>
[Game(116)]
public class GrabSourceComponent : IComponent
{
    public GameEntity entity;
}
