#nullable enable
using Orvex.Configs;
using Orvex.Engine.Navigation;
using Orvex.Engine.Physics;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>Gives the enemy's entity its type's configuration.</summary>
public sealed class AttachEnemyConfigComponent : Behaviour, IGameObjectEntity
{
    public EnemyConfig? _enemyConfig;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        if (_enemyConfig is not null)
        {
            goe.Entity.ReplaceEnemyConfig(_enemyConfig);
        }
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
        if (goe.Entity.hasEnemyConfig)
        {
            goe.Entity.RemoveEnemyConfig();
        }
    }
}

/// <summary>Gives the enemy's entity the navigation agent of its own object.</summary>
public sealed class AddEnemyNavMeshAgentComponent : Behaviour, IGameObjectEntity
{
    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        if (GetComponent<NavMeshAgent>() is { } agent)
        {
            goe.Entity.ReplaceEnemyNavMeshAgent(agent);
        }
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
        if (goe.Entity.hasEnemyNavMeshAgent)
        {
            goe.Entity.RemoveEnemyNavMeshAgent();
        }
    }
}

/// <summary>Gives the enemy's entity the point its aim follows.</summary>
public sealed class AddEnemyAimTarget : Behaviour, IGameObjectEntity
{
    public Transform? aimTarget;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        if (aimTarget is not null)
        {
            goe.Entity.ReplaceEnemyAimTarget(aimTarget);
        }
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}

/// <summary>Makes the enemy a close-combat one: the centre of its hit sphere and its strike.</summary>
public sealed class AddMeleeAttackingEnemy : Behaviour, IGameObjectEntity
{
    public Transform? pivot;
    public EnemyMeleeAttackConfig? config;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        if (pivot is null || config is null)
        {
            Log.Error($"'{GameObject.Name}': a close-combat enemy needs its strike's pivot and configuration.");
            return;
        }

        goe.Entity.ReplaceMeleeAttackPivot(pivot);
        goe.Entity.ReplaceMeleeEnemy(config);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }
}

/// <summary>
/// On a body part of the enemy's ragdoll: a collision with an object on one of the type's solid layers flags a
/// solid impact (nothing while it holds no entity).
/// </summary>
public sealed class AddSolidCollisionSetter : Behaviour, IGameObjectEntity, IContactReceiver
{
    private GameObjectEntity? _goe;

    public bool ReceivesStay => false;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => _goe = goe;

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => _goe = null;

    public void OnCollisionEnter(Collision collision)
    {
        if (_goe?.Entity is not { hasEnemyConfig: true } entity)
        {
            return;
        }

        if (PhysicsLayers.Contains(entity.enemyConfig.value.solidLayers, collision.Collider.GameObject.Layer))
        {
            entity.isEnemySolidImpact = true;
        }
    }
}

/// <summary>Receives the attack animation's strike event and asks for the melee hit.</summary>
public sealed class EnemyAnimationEventReceiver : Behaviour, IGameObjectEntity
{
    private GameEntity? _entity;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => _entity = goe.Entity;

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => _entity = null;

    /// <summary>The "Attack" animation event.</summary>
    public void Attack()
    {
        if (_entity is not null)
        {
            _entity.isAttackRequest = true;
        }
    }
}
