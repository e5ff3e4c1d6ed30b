/*
 * Gives an entity its animator, which is to be read from that entity, not through the context.
 */
using Orvex.Engine.Animation;
using Orvex.Engine.Ecs;

namespace Orvex;

[Game(50)]
[Unique(ContextAccessorsObsolete = "Animator sits on the entity of every animated object: read it from that entity.")]
public class AnimatorComponent : IComponent
{
    public Animator value;
}
