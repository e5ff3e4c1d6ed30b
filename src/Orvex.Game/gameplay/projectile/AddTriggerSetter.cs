#nullable enable
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// On a projectile's object: while it has an entity, each collider entering its trigger is recorded as the
/// projectile's touch (the last one of a step wins). Colliders of whoever fired it are passed over, so a shot
/// never strikes its own shooter.
/// </summary>
public sealed class AddTriggerSetter : Behaviour, IGameObjectEntity, IContactReceiver
{
    private GameObjectEntity? _goe;

    public bool ReceivesStay => false;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => _goe = goe;

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => _goe = null;

    public void OnTriggerEnter(Collider other)
    {
        if (_goe?.Entity is { isEnabled: true } projectile && !ProjectileTargets.BelongsToShooter(projectile, other))
        {
            projectile.ReplaceProjectileCollision(other);
        }
    }
}
