/*
 * Carries one trigger contact between two game entities; cleanup destroys its whole input entity.
 */
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>One trigger contact.</summary>
[Input(33)]
[Cleanup(CleanupMode.DestroyEntity, 8)]
public class TriggerComponent : IComponent
{
    public GameEntity detectorEntity;
    public GameEntity triggerEntity;
    public CollisionEventType eventType;
}
