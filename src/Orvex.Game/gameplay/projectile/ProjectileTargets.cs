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
}
