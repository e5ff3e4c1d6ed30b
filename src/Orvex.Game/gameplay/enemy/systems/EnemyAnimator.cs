#nullable enable
using Orvex.Engine.Animation;

namespace Orvex;

/// <summary>The animator parameters the enemy systems write, hashed once.</summary>
internal static class EnemyAnimator
{
    public static readonly int Hit = Animator.StringToHash("Hit");
    public static readonly int Attack = Animator.StringToHash("Attack");
    public static readonly int IsDead = Animator.StringToHash("IsDead");
    public static readonly int Velocity = Animator.StringToHash("Velocity");
    public static readonly int HasTarget = Animator.StringToHash("HasTarget");

    public static Animator? Of(GameEntity entity) => entity.hasAnimator ? entity.animator.value : null;

    /// <summary>The enemy's target transform when it still stands in the world, else none.</summary>
    public static Engine.Scenes.Transform? TargetOf(GameEntity entity) =>
        entity.hasEnemyTarget && entity.enemyTarget.value is { IsDestroyed: false } target ? target : null;
}
