/*
 * Reacts to entities collected on CharacterRequestActionState and turns each accepted request into
 * the entity's action state. Execute drops a request that has no config, no action slot to fill or
 * a blocking state in the way, and hands the others to CharacterStateFactory with the frame
 * timer's scaled time. Init must have run before the first request is accepted, as the timer is
 * null until then.
 */
#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Carries out action state requests: refused while the horizontal or the vertical slot holds a state the request
/// names as blocking; otherwise set on the action slot.
/// </summary>
public sealed class CharacterActionSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private FrameTimer _frameTimer = null!;

    public CharacterActionSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(FrameTimer frameTimer) => _frameTimer = frameTimer;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CharacterRequestActionState);

    protected override bool Filter(GameEntity entity) => entity.hasCharacterRequestActionState;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            var character = entities[i];
            var requested = character.characterRequestActionState.config;
            if (requested is null || !character.hasCharacterActionState)
            {
                continue;
            }

            // Blocking lists come from the request's Source when that is an action state config,
            // else from the request itself; the state set below is still made from the request.
            var source = requested.Source as CharacterActionStateConfig ?? requested;
            if ((character.hasCharacterHorizontalState && character.characterHorizontalState.value.HoldsAnyOf(source.blockingHorizontalStates))
                || (character.hasCharacterVerticalState && character.characterVerticalState.value.HoldsAnyOf(source.blockingVerticalStates)))
            {
                continue;
            }

            CharacterStateFactory.SetState(_contexts, character.characterActionState.value, character.StateInstanceOf(requested, _contexts), _frameTimer.ScaledTime);
        }
    }
}
