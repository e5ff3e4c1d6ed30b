using Orvex.Engine.Ecs;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>The user-interface side of <see cref="MarkedGameEntitiesDestroySystem"/>.</summary>
public class MarkedUiEntitiesDestroySystem : ReactiveSystem<UiEntity>
{
    private readonly Contexts _contexts;

    public MarkedUiEntitiesDestroySystem(Contexts contexts) : base(contexts.ui)
    {
        _contexts = contexts;
    }

    protected override ICollector<UiEntity> GetTrigger(IContext<UiEntity> context) =>
        context.CreateCollector(UiMatcher.MarkedToDestroy);

    protected override bool Filter(UiEntity entity) => entity.isMarkedToDestroy;

    protected override void Execute(List<UiEntity> entities)
    {
        for (int i = entities.Count - 1; i >= 0; i--)
            Execute(entities[i]);
    }

    private void Execute(UiEntity entity)
    {
        if (entity.hasGameObject)
            EngineObject.Destroy(entity.gameObject.instance);
        else
            entity.Destroy();
    }
}
