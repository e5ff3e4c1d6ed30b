using Orvex.Common;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Ends the game entities marked to destroy, last collected first: an entity with a scene object loses the
/// object (its bridge then destroys the entity): an object the general pool handed out goes back to it, any other
/// is destroyed. An entity without a scene object is destroyed at once.
/// </summary>
public class MarkedGameEntitiesDestroySystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    [Inject(Optional = true)] private IObjectPoolService? _pool;

    public MarkedGameEntitiesDestroySystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.MarkedToDestroy);

    protected override bool Filter(GameEntity entity) => entity.isMarkedToDestroy;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = entities.Count - 1; i >= 0; i--)
            Execute(entities[i]);
    }

    private void Execute(GameEntity entity)
    {
        if (entity.hasGameObject && _pool is not null)
            _pool.Destroy(entity.gameObject.instance);
        else if (entity.hasGameObject)
            EngineObject.Destroy(entity.gameObject.instance);
        else
            entity.Destroy();
    }
}
