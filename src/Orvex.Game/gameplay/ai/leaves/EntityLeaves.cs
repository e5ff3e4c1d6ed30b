#nullable enable
using Orvex.Engine.BehaviourTrees;

namespace Orvex;

/// <summary>A leaf that acts on its enemy's entity, kept between the entity's creation and its destruction.</summary>
public abstract class EntityLeaf : Leaf, IGameObjectEntity
{
    protected GameEntity? Entity { get; private set; }

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe) => Entity = goe.Entity;

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe) => Entity = null;
}

/// <summary>Asks for an attack (the enemy systems fire the "Attack" trigger); fails without an entity.</summary>
public sealed class Attack : EntityLeaf
{
    public override NodeResult Execute()
    {
        if (Entity is null)
        {
            return NodeResult.Failure;
        }

        Entity.isAttackAnimRequest = true;
        return NodeResult.Success;
    }
}

/// <summary>Drops the enemy's target; fails without an entity.</summary>
public sealed class ClearTarget : EntityLeaf
{
    public override NodeResult Execute()
    {
        if (Entity is null)
        {
            return NodeResult.Failure;
        }

        if (Entity.hasEnemyTarget)
        {
            Entity.RemoveEnemyTarget();
        }

        return NodeResult.Success;
    }
}

/// <summary>
/// Sets the enemy's target to the referenced transform, even when the reference yields none (the enemy systems
/// then treat the target as missing); fails without an entity.
/// </summary>
public sealed class SetTarget : EntityLeaf
{
    public TransformReference target = new();

    public override NodeResult Execute()
    {
        if (Entity is null)
        {
            return NodeResult.Failure;
        }

        Entity.ReplaceEnemyTarget(target.Value!);
        return NodeResult.Success;
    }
}
