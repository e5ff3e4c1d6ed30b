using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The entity this one serves: a character's scene-object entity, a feedback's target.</summary>
[Game(199)]
public class TargetComponent : IComponent
{
    public GameEntity value;
}
