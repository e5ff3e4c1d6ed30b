#nullable enable
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Applies the step's healing request to an entity below its maximum: health rises by it, kept between 0 and the
/// maximum (a negative healing damages down to 0); reaching the maximum ends a running recovery.
/// </summary>
public sealed class AddHealthSystem : ReactiveSystem<GameEntity>
{
    private readonly HealthRequestGuard _guard;

    [Inject] private EngineLog _log = null!;

    public AddHealthSystem(Contexts contexts)
        : base(contexts.game)
    {
        _guard = new HealthRequestGuard("healing");
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.AddHealth);

    protected override bool Filter(GameEntity entity) =>
        entity.hasAddHealth && entity.hasHealth && entity.hasHealthMax && entity.health.value < entity.healthMax.value;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            var entity = entities[i];
            float healing = entity.addHealth.value;
            if (!_guard.Accepts(healing, entity, _log))
            {
                continue;
            }

            float maximum = entity.healthMax.value;
            float health = Math.Clamp(entity.health.value + healing, 0f, MathF.Max(maximum, 0f));
            entity.ReplaceHealth(health);
            if (health == maximum && entity.hasHealthRecovery)
            {
                entity.RemoveHealthRecovery();
            }
        }
    }
}
