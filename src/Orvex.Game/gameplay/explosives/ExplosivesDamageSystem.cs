#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Explosives that died go off: a dead explosive is flagged to explode, once.</summary>
public sealed class ExplosivesDamageSystem : InjectableFeature
{
    public ExplosivesDamageSystem(Contexts contexts)
    {
        Add(new ExplodeOnDamageSystem(contexts));
    }
}

/// <summary>Flags every explosive that has just died to explode.</summary>
public sealed class ExplodeOnDamageSystem : ReactiveSystem<GameEntity>
{
    public ExplodeOnDamageSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Explisive, GameMatcher.Dead).NoneOf(GameMatcher.Explode));

    protected override bool Filter(GameEntity entity) => entity.hasExplisive && !entity.isExplode && entity.hasTransform;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            entities[i].isExplode = true;
        }
    }
}
