#nullable enable
using Orvex.Engine.BehaviourTrees;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>The enemy's health: stores each reported change, reads the live component (0 without one), writes it.</summary>
public sealed class HPVariable : FloatVariable, IGameObjectEntity, IHealthListener, ITreeObjectDestroyed
{
    private GameEntity? _entity;

    public override float Value
    {
        get => _entity is { hasHealth: true } ? _entity.health.value : 0f;
        set => _entity?.ReplaceHealth(value);
    }

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        _entity = goe.Entity;
        _entity.AddHealthListener(this);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => _entity = null;

    public void OnHealth(GameEntity entity, float value) => Store(value);

    public void OnTreeObjectDestroyed()
    {
        if (_entity is { isEnabled: true })
        {
            _entity.RemoveHealthListener(this);
        }

        _entity = null;
    }
}

/// <summary>Whether the enemy is dead: stores when death is reported, reads and writes the live flag.</summary>
public sealed class IsDeadVariable : BoolVariable, IGameObjectEntity, IDeadListener, ITreeObjectDestroyed
{
    private GameEntity? _entity;

    public override bool Value
    {
        get => _entity is { isDead: true };
        set
        {
            if (_entity is not null)
            {
                _entity.isDead = value;
            }
        }
    }

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        _entity = goe.Entity;
        _entity.AddDeadListener(this);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => _entity = null;

    public void OnDead(GameEntity entity) => Store(entity.isDead);

    public void OnTreeObjectDestroyed()
    {
        if (_entity is { isEnabled: true })
        {
            _entity.RemoveDeadListener(this);
        }

        _entity = null;
    }
}

/// <summary>When the enemy last attacked (engine time): stores each reported change, reads and writes the live component (0 without one).</summary>
public sealed class LastAttackTime : FloatVariable, IGameObjectEntity, IEnemyLastAttackTimeListener, ITreeObjectDestroyed
{
    private GameEntity? _entity;

    public override float Value
    {
        get => _entity is { hasEnemyLastAttackTime: true } ? _entity.enemyLastAttackTime.value : 0f;
        set => _entity?.ReplaceEnemyLastAttackTime(value);
    }

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        _entity = goe.Entity;
        _entity.AddEnemyLastAttackTimeListener(this);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => _entity = null;

    public void OnEnemyLastAttackTime(GameEntity entity, float value) => Store(value);

    public void OnTreeObjectDestroyed()
    {
        if (_entity is { isEnabled: true })
        {
            _entity.RemoveEnemyLastAttackTimeListener(this);
        }

        _entity = null;
    }
}

/// <summary>
/// Whether the enemy must keep its distance and strafe: stores when the flag is added (its removal is not
/// reported, so the stored value may stay true), reads and writes the live flag.
/// </summary>
public sealed class ShouldStrafingVariable : BoolVariable, IGameObjectEntity, IShouldStrafingListener, ITreeObjectDestroyed
{
    private GameEntity? _entity;

    public override bool Value
    {
        get => _entity is { isShouldStrafing: true };
        set
        {
            if (_entity is not null)
            {
                _entity.isShouldStrafing = value;
            }
        }
    }

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        _entity = goe.Entity;
        _entity.AddShouldStrafingListener(this);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => _entity = null;

    public void OnShouldStrafing(GameEntity entity) => Store(entity.isShouldStrafing);

    public void OnTreeObjectDestroyed()
    {
        if (_entity is { isEnabled: true })
        {
            _entity.RemoveShouldStrafingListener(this);
        }

        _entity = null;
    }
}

/// <summary>The target its spawner handed the enemy: stored when the entity is created with one and whenever it is set.</summary>
public sealed class AITargetVariable : TransformVariable, IGameObjectEntity, IAITargetListener, ITreeObjectDestroyed
{
    private GameEntity? _entity;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        _entity = goe.Entity;
        _entity.AddAITargetListener(this);
        if (_entity.hasAITarget)
        {
            Store(_entity.aITarget.instance);
        }
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => _entity = null;

    public void OnAITarget(GameEntity entity, Transform instance) => Store(instance);

    public void OnTreeObjectDestroyed()
    {
        if (_entity is { isEnabled: true })
        {
            _entity.RemoveAITargetListener(this);
        }

        _entity = null;
    }
}
