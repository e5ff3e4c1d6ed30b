#nullable enable
using System.Numerics;
using Orvex.Common;
using Orvex.Configs;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Turns projectile-spawn requests into projectiles taken from the object pool: each gets its speed, four seconds
/// of life, the marker of its type and the shooter it came from, and plays its spawn feedbacks. A request whose
/// delay has not passed moves to an entity of its own that outlives the step (the request itself is cleaned up at
/// the end of it), and the projectile comes out in the first step at or after its time.
/// </summary>
public sealed class ProjectileSpawnSystem : IExecuteSystem
{
    public const float Lifetime = 4f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _requests;
    private readonly IGroup<GameEntity> _pending;
    private readonly List<GameEntity> _buffer = new();

    [Inject] private IObjectPoolService _pool = null!;
    [Inject] private FrameTimer _time = null!;
    [Inject] private EngineLog _log = null!;

    public ProjectileSpawnSystem(Contexts contexts)
    {
        _contexts = contexts;
        _requests = contexts.game.GetGroup(GameMatcher.ProjectileSpawn);
        _pending = contexts.game.GetGroup(GameMatcher.ProjectileSpawnPending);
    }

    public void Execute()
    {
        float now = _time.ScaledTime;
        _pending.GetEntities(_buffer);
        for (int i = 0; i < _buffer.Count; i++)
        {
            GameEntity pending = _buffer[i];
            ProjectileSpawnPendingComponent shot = pending.projectileSpawnPending;
            if (now >= shot.SpawnTime + shot.ProjectileConfig.delay)
            {
                Spawn(shot.SpawnPosition, shot.SpawnRotation, shot.ProjectileConfig, shot.shooter);
                pending.Destroy();
            }
        }

        _buffer.Clear();
        _requests.GetEntities(_buffer);
        for (int i = 0; i < _buffer.Count; i++)
        {
            GameEntity shooter = _buffer[i];
            ProjectileSpawn request = shooter.projectileSpawn;
            if (now < request.SpawnTime + request.ProjectileConfig.delay)
            {
                _contexts.game.CreateEntity().AddProjectileSpawnPending(
                    request.SpawnPosition, request.SpawnRotation, request.ProjectileConfig, request.SpawnTime, shooter);
            }
            else
            {
                Spawn(request.SpawnPosition, request.SpawnRotation, request.ProjectileConfig, shooter);
            }

            shooter.RemoveProjectileSpawn();
        }

        _buffer.Clear();
    }

    private void Spawn(Vector3 position, Quaternion rotation, ProjectileConfig config, GameEntity? shooter)
    {
        if (config.prefab is not { IsDestroyed: false } prefab)
        {
            _log.Error("A projectile was asked for with no projectile object to spawn; the shot is dropped.");
            return;
        }

        GameObject instance = _pool.Create(prefab, position, rotation);
        GameEntity? projectile = instance.GetComponent<GameObjectEntity>()?.Entity;
        if (projectile is null)
        {
            _log.Error($"The projectile object '{prefab.Name}' has no entity when handed out; it goes back to the pool.");
            _pool.Destroy(instance);
            return;
        }

        projectile.ReplaceProjectileSpeed(config.speed);
        projectile.ReplaceDuration(Lifetime);
        if (shooter is { isEnabled: true })
        {
            projectile.ReplaceSource(shooter);
        }

        FeedbackHelper.PlayFeedbacks(_contexts, projectile, FeedbackType.Instantiate, 1f);
        switch (config.type)
        {
            case ProjectileType.raycast:
                projectile.ReplaceProjectileRaycast(config);
                break;
            case ProjectileType.force:
                projectile.ReplaceProjectileForce(config);
                break;
            default:
                projectile.ReplaceProjectileDamage(config);
                break;
        }
    }
}
