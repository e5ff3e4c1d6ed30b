#nullable enable
using Orvex.Engine.Animation;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Starts the strikes asked for in this step at the ability's cadence (60 / strikes-per-minute seconds apart; a
/// request inside it is dropped): records the strike's time and pulls the character's "Punch" trigger, whose
/// animation's hit event lands the blow. A character with no animator has no animation to wait for, so its blow
/// is checked at once.
/// </summary>
public sealed class MeleeUseSystem : ReactiveSystem<GameEntity>
{
    private const float TimeTolerance = 1e-4f;

    private static readonly int PunchTrigger = Animator.StringToHash("Punch");

    [Inject] private FrameTimer _time = null!;

    public MeleeUseSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.MeleeUse);

    protected override bool Filter(GameEntity entity) => entity.hasMeleeAbility;

    protected override void Execute(List<GameEntity> entities)
    {
        float now = _time.ScaledTime;
        for (int i = 0; i < entities.Count; i++)
        {
            GameEntity melee = entities[i];
            if (melee.hasMeleeLastUseTime && now - melee.meleeLastUseTime.value + TimeTolerance < 60f / melee.meleeAbility.value.useFrequency)
            {
                continue;
            }

            melee.ReplaceMeleeLastUseTime(now);
            if (melee.hasParent && melee.parent.value is { isEnabled: true, hasAnimator: true } character
                && character.animator.value is { IsDestroyed: false } animator)
            {
                animator.SetTrigger(PunchTrigger);
            }
            else
            {
                melee.isMeleeHitCheck = true;
            }
        }
    }
}
