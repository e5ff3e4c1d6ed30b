#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Carries out horizontal state requests: refused while the vertical slot holds a state the request names as
/// blocking, or the horizontal slot holds one (an empty slot blocks nothing); otherwise set on the horizontal slot.
/// </summary>
public sealed class CharacterHorizontalSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private FrameTimer _frameTimer = null!;

    public CharacterHorizontalSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(FrameTimer frameTimer) => _frameTimer = frameTimer;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CharacterRequestHorizontalState);

    protected override bool Filter(GameEntity entity) => entity.hasCharacterRequestHorizontalState;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            var character = entities[i];
            var requested = character.characterRequestHorizontalState.config;
            if (requested is null || !character.hasCharacterHorizontalState)
            {
                continue;
            }

            var source = requested.Source as CharacterHorizontalStateConfig ?? requested;
            if (character.hasCharacterVerticalState && character.characterVerticalState.value.HoldsAnyOf(source.blockingVerticalStates))
            {
                continue;
            }

            var slot = character.characterHorizontalState.value;
            if (slot.HoldsAnyOf(source.blockingHorizontalStates))
            {
                continue;
            }

            CharacterStateFactory.SetState(_contexts, slot, character.StateInstanceOf(requested, _contexts), _frameTimer.ScaledTime);
        }
    }
}
