#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Timed regeneration: once the game time passes an entity's recovery start, its amount joins the step's healing
/// request; while that still leaves the entity short of its maximum, the next dose is due <c>speed</c> seconds on.
/// </summary>
public sealed class HealthRecoverySystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _recovering;
    private readonly List<GameEntity> _buffer = new();

    [Inject] private FrameTimer _frameTimer = null!;

    public HealthRecoverySystem(Contexts contexts)
    {
        _recovering = contexts.game.GetGroup(GameMatcher.HealthRecovery);
    }

    public void Execute()
    {
        float now = _frameTimer.ScaledTime;
        _recovering.GetEntities(_buffer);
        for (int i = 0; i < _buffer.Count; i++)
        {
            var entity = _buffer[i];
            var recovery = entity.healthRecovery;
            if (!(recovery.startTime < now))
            {
                continue;
            }

            float sum = recovery.amount + (entity.hasAddHealth ? entity.addHealth.value : 0f);
            entity.ReplaceAddHealth(sum);
            if (entity.hasHealth && entity.hasHealthMax && entity.health.value + sum < entity.healthMax.value)
            {
                entity.ReplaceHealthRecovery(now + recovery.speed, recovery.amount, recovery.speed);
            }
        }

        _buffer.Clear();
    }
}
