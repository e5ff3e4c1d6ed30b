#nullable enable
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>What a projectile or a blow touched, as the game world sees it.</summary>
public static class ProjectileTargets
{
    /// <summary>The entity of the collider's own scene object, or null when that object has no bridge (a wall).</summary>
    public static GameEntity? EntityOf(object? collider) =>
        collider is Component { IsDestroyed: false } component
        && component.GameObject.GetComponent<GameObjectEntity>()?.Entity is { isEnabled: true } entity
            ? entity
            : null;

    /// <summary>
    /// Whether the collider is part of whoever fired the projectile: on the shooter's object, above it or below it,
    /// or the body of the character holding the gun (and of that character's owner).
    /// </summary>
    public static bool BelongsToShooter(GameEntity projectile, Component collider)
    {
        if (!projectile.hasSource || projectile.source.value is not { isEnabled: true, hasGameObject: true } shooter
            || shooter.gameObject.instance is not { IsDestroyed: false } shooterObject)
        {
            return false;
        }

        if (SameBranch(collider.Transform, shooterObject.Transform))
        {
            return true;
        }

        // A gun rides on the camera, away from the body that holds it: the holder and its owner count as the shooter.
        GameEntity? touched = EntityOf(collider);
        return touched is not null && shooter.hasParent && shooter.parent.value is { isEnabled: true } holder
            && (ReferenceEquals(touched, holder) || (holder.hasTarget && ReferenceEquals(touched, holder.target.value)));
    }

    /// <summary>Whether one of the two is the other or stands above it in the hierarchy.</summary>
    public static bool SameBranch(Transform a, Transform b) => IsAtOrAbove(a, b) || IsAtOrAbove(b, a);

    /// <summary>Whether the player fired it: its shooter is held by a character of the player.</summary>
    public static bool FiredByPlayer(GameEntity projectile) =>
        projectile.hasSource
        && projectile.source.value is { isEnabled: true, hasParent: true } shooter
        && shooter.parent.value is { isEnabled: true, hasTarget: true } character
        && character.target.value is { isPlayer: true };

    private static bool IsAtOrAbove(Transform candidate, Transform node)
    {
        for (Transform? t = node; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, candidate))
            {
                return true;
            }
        }

        return false;
    }
}
