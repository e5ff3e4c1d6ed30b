#nullable enable
using Orvex.Engine.Physics;

namespace Orvex;

/// <summary>
/// Gives the entity the rigid body of its scene object or, when it has none, the first one among its descendants
/// (a ragdoll's pelvis); nothing when neither has one.
/// </summary>
public sealed class AddRigidBodyComponent : IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        var body = goe.GameObject.GetComponent<RigidBody>() ?? goe.GameObject.GetComponentInChildren<RigidBody>(includeInactive: true);
        if (body is not null)
        {
            goe.Entity.AddRigidBody(body);
        }
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
        if (goe.Entity is { hasRigidBody: true } entity)
        {
            entity.RemoveRigidBody();
        }
    }
}
