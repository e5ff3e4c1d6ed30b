#nullable enable
using System.Numerics;
using Orvex.Engine.BehaviourTrees;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// A gate that remembers a hit: true from a reported hit of more than 0 until the first execution more than
/// <see cref="resetTime"/> seconds later (the tick check does not clear it, so a remembered hit keeps the child
/// running). A negated gate aborts its running branch the moment a hit is remembered.
/// </summary>
public abstract class DamageMemoryDecorator : BaseDecorator
{
    public float resetTime = 5f;
    public bool anyDamage;
    public float damageTime;

    /// <summary>Takes a reported hit: one of 0 or less is ignored.</summary>
    protected void Remember(float value)
    {
        if (value <= 0f)
        {
            return;
        }

        anyDamage = true;
        damageTime = CurrentTime;
        if (!GetResult())
        {
            RequestAbort(AbortMode.Self);
        }
    }

    public override NodeResult Execute()
    {
        if (anyDamage && Now > damageTime + resetTime)
        {
            anyDamage = false;
        }

        return base.Execute();
    }

    public override bool GetResult() => anyDamage ^ negate;
}

/// <summary>
/// Holds while its enemy was damaged within the last <see cref="resetTime"/> seconds. A hit is remembered when it is
/// reported; the memory is dropped only when the decorator executes after the reset time. A negated decorator
/// aborts its running branch the moment its enemy is hit.
/// </summary>
public sealed class AnyDamageDecorator : DamageMemoryDecorator, IGameObjectEntity, IDamageListener, ITreeObjectDestroyed
{
    private GameEntity? _entity;

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        _entity = goe.Entity;
        _entity.AddDamageListener(this);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => _entity = null;

    public void OnDamage(GameEntity entity, float value) => Remember(value);

    public void OnTreeObjectDestroyed()
    {
        if (_entity is { isEnabled: true })
        {
            _entity.RemoveDamageListener(this);
        }

        _entity = null;
    }
}

/// <summary>
/// Holds while some entity standing within <see cref="radius"/> of the referenced transform was damaged in the last
/// <see cref="resetTime"/> seconds. It listens on an entity of its own, made again when the arena's reset took it.
/// </summary>
public sealed class AnyDamageInRadiusDecorator : DamageMemoryDecorator, IAnyDamageListener, IGameObjectEntity, ITreeObjectDestroyed
{
    private Contexts? _contexts;
    private GameEntity? _listener;

    public TransformReference transform = new();
    public float radius = 10f;

    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        EnsureListener();
    }

    /// <summary>Registers on a fresh listener entity when there is none, or the arena's reset destroyed it.</summary>
    public void EnsureListener()
    {
        if (_contexts is null || _listener is { isEnabled: true })
        {
            return;
        }

        _listener = _contexts.game.CreateEntity();
        _listener.AddAnyDamageListener(this);
    }

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => EnsureListener();

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
    }

    public override void OnEnter()
    {
        base.OnEnter();
        EnsureListener();
    }

    public void OnAnyDamage(GameEntity entity, float value)
    {
        if (!entity.hasTransform || transform.Value is not { IsDestroyed: false } centre)
        {
            return;
        }

        if (Vector3.Distance(entity.transform.instance.Position, centre.Position) > radius)
        {
            return;
        }

        Remember(value);
    }

    public override bool IsValid() => transform.IsValid;

    public void OnTreeObjectDestroyed()
    {
        if (_listener is { isEnabled: true })
        {
            _listener.Destroy();
        }

        _listener = null;
    }
}
