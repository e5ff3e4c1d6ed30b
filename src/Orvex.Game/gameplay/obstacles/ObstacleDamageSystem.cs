#nullable enable
using System.Numerics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Physics;

namespace Orvex;

/// <summary>
/// Impact damage of obstacles during gameplay: an obstacle that struck something faster than 1 unit per second does
/// its mass times the impact speed, to itself when what it struck is on a layer of the player configuration's
/// obstacle layers, and to the entity it struck unless that is the player or the obstacle is held. Each struck
/// breakable entity with a body records the impact for its fracture. An obstacle without a rigid body has no mass
/// to judge by: its record is dropped.
/// </summary>
public sealed class ObstacleDamageSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    [Inject] private PlayerConfig _playerConfig = null!;
    [Inject] private GameStateService _gameStateService = null!;

    public ObstacleDamageSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ObstacleCollision);

    protected override bool Filter(GameEntity entity) =>
        entity.hasObstacleCollision && entity.obstacleCollision.collision is { } collision && collision.relativeVelocity.Length() > 1f;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_gameStateService.CurrentState != GameState.Gameplay)
        {
            return;
        }

        for (int i = 0; i < entities.Count; i++)
        {
            GameEntity obstacle = entities[i];
            CollisionData record = obstacle.obstacleCollision.collision;
            if (BodyOf(obstacle) is not { } body)
            {
                obstacle.RemoveObstacleCollision();
                continue;
            }

            float damage = body.Mass * record.relativeVelocity.Length();
            if (record.transform == null || record.transform.IsDestroyed)
            {
                obstacle.RemoveObstacleCollision();
                continue;
            }

            if (PhysicsLayers.Contains(_playerConfig.obstacleCollisionLayers, record.transform.GameObject.Layer))
            {
                obstacle.ReplaceDamage(damage);
                RecordImpact(obstacle, record);
            }

            if (record.transform.GameObject.GetComponent<GameObjectEntity>()?.Entity is { isEnabled: true } struck
                && !struck.isPlayer && !obstacle.isGrabbed)
            {
                struck.ReplaceDamage(damage);
                RecordImpact(struck, record);
            }
        }
    }

    private static void RecordImpact(GameEntity struck, CollisionData record)
    {
        if (!struck.isFractureable || BodyOf(struck) is not { } body)
        {
            return;
        }

        var contacts = new Vector3[record.contacts.Length];
        for (int i = 0; i < contacts.Length; i++)
        {
            contacts[i] = record.contacts[i].Point;
        }

        struck.ReplaceCollisionInfo(body.Velocity, record.relativeVelocity, contacts);
    }

    private static RigidBody? BodyOf(GameEntity entity) => entity.hasRigidBody ? entity.rigidBody.value : null;
}
