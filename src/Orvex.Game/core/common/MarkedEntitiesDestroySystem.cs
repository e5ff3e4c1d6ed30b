#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Ends the entities of one context marked to destroy, last collected first: an entity with a scene object loses
/// the object (its bridge then destroys the entity), an entity without one is destroyed at once. How an object is
/// let go of is the context's (<see cref="Release"/>).
/// </summary>
public abstract class MarkedEntitiesDestroySystem<TEntity> : ReactiveSystem<TEntity>
    where TEntity : class, IEntity, global::IMarkedToDestroyEntity, global::IGameObjectEntity
{
    protected MarkedEntitiesDestroySystem(IContext<TEntity> context)
        : base(context)
    {
    }

    /// <summary>The context's matcher of the marked entities (read while the base constructor runs).</summary>
    protected abstract IMatcher<TEntity> Marked { get; }

    protected override ICollector<TEntity> GetTrigger(IContext<TEntity> context) => context.CreateCollector(Marked);

    protected override bool Filter(TEntity entity) => entity.isMarkedToDestroy;

    protected override void Execute(List<TEntity> entities)
    {
        for (int i = entities.Count - 1; i >= 0; i--)
        {
            TEntity entity = entities[i];
            if (entity.hasGameObject)
            {
                Release(entity.gameObject.instance);
            }
            else
            {
                entity.Destroy();
            }
        }
    }

    /// <summary>Lets go of the entity's scene object; destroys it unless the context knows better.</summary>
    protected virtual void Release(GameObject instance) => EngineObject.Destroy(instance);
}
