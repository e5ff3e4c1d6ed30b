/*
 * Carries one contact between two game entities on an input entity that cleanup destroys whole.
 */
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>One collision contact.</summary>
[Input(3)]
[Cleanup(CleanupMode.DestroyEntity, 16)]
public class CollisionComponent : IComponent
{
    public GameEntity detectorEntity;
    public GameEntity colliderEntity;
    public CollisionEventType eventType;
    public Orvex.Engine.Physics.Collision collisionData;
}
