#nullable enable
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Applies the step's damage request: health drops by it, kept between 0 and the maximum (a negative damage heals
/// up to the maximum), and the entity's hit feedbacks play with the damage as their intensity, also when it is
/// already dead or the damage is 0.
/// </summary>
public sealed class DealDamageSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly HealthRequestGuard _guard;

    [Inject] private EngineLog _log = null!;

    public DealDamageSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
        _guard = new HealthRequestGuard("damage");
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Damage, GameMatcher.Health));

    protected override bool Filter(GameEntity entity) => entity.hasDamage && entity.hasHealth;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            var entity = entities[i];
            float damage = entity.damage.value;
            if (!_guard.Accepts(damage, entity, _log))
            {
                continue;
            }

            float maximum = entity.hasHealthMax ? entity.healthMax.value : float.MaxValue;
            entity.ReplaceHealth(Math.Clamp(entity.health.value - damage, 0f, MathF.Max(maximum, 0f)));
            FeedbackHelper.PlayFeedbacks(_contexts, entity, FeedbackType.Hit, damage);
        }
    }
}
