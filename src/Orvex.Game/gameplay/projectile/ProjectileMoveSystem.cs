#nullable enable
using System.Numerics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Flies every projectile that has not hit straight ahead: its forward times its speed times the physics step. A
/// damage projectile that covers more than its own width in a step sweeps its sphere along the way first (solid
/// colliders of the layers its own layer meets), so a fast shot stops on a thin wall or crate it would otherwise
/// jump over: it is placed where it touched and the touch is recorded as its collision.
/// </summary>
public sealed class ProjectileMoveSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _group;
    private readonly List<GameEntity> _buffer = new();

    [Inject] private FrameTimer _time = null!;
    [Inject] private PhysicsWorld _physics = null!;

    public ProjectileMoveSystem(Contexts contexts)
    {
        _group = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Projectile, GameMatcher.ProjectileSpeed, GameMatcher.Transform).NoneOf(GameMatcher.ProjectileHit));
    }

    public void Execute()
    {
        float step = _time.FixedStep;
        _group.GetEntities(_buffer);
        for (int i = 0; i < _buffer.Count; i++)
        {
            GameEntity projectile = _buffer[i];
            Transform transform = projectile.transform.instance;
            Vector3 forward = transform.Forward;
            float distance = step * projectile.projectileSpeed.value;
            if (projectile.hasProjectileDamage && Sweep(projectile, transform, forward, distance))
            {
                continue;
            }

            transform.Position += forward * distance;
        }

        _buffer.Clear();
    }

    private bool Sweep(GameEntity projectile, Transform transform, Vector3 forward, float distance)
    {
        float radius = transform.GameObject.GetComponent<SphereCollider>()?.Radius ?? 0f;
        if (distance <= 2f * radius)
        {
            return false; // the trigger's own overlap test cannot miss at this speed
        }

        int mask = _physics.Layers.GetCollisionMask(transform.GameObject.Layer);
        Vector3 start = transform.Position;
        if (!_physics.SphereCast(start, Math.Max(radius, 0.01f), forward, out RaycastHit hit, distance, mask, QueryTriggers.Ignore)
            || ProjectileTargets.BelongsToShooter(projectile, hit.Collider))
        {
            return false;
        }

        transform.Position = start + forward * hit.Distance;
        projectile.ReplaceProjectileCollision(hit.Collider);
        return true;
    }
}
