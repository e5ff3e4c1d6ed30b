#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Every step, puts each character's vertical slot on its grounded state while the motor finds ground and on its
/// in-air state otherwise (a request for the state already there changes nothing). A character whose adapter's
/// object is gone is skipped.
/// </summary>
public sealed class CharacterVerticalSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _characters;
    private readonly List<GameEntity> _buffer = new();
    private FrameTimer _frameTimer = null!;

    public CharacterVerticalSystem(Contexts contexts)
    {
        _contexts = contexts;
        _characters = contexts.game.GetGroup(GameMatcher.CharacterController);
    }

    [Inject]
    public void Init(FrameTimer frameTimer) => _frameTimer = frameTimer;

    public void Execute()
    {
        foreach (var character in _characters.GetEntities(_buffer))
        {
            var adapter = character.characterController.value;
            if (adapter is null || adapter.IsDestroyed || adapter.GameObject.IsDestroyed || !character.hasCharacter
                || !character.hasCharacterVerticalState)
            {
                continue;
            }

            var states = character.character.value.verticalStates;
            CharacterStateConfig? wanted = adapter.IsGrounded ? states.grounded : states.inair;
            if (wanted is not null)
            {
                CharacterStateFactory.SetState(_contexts, character.characterVerticalState.value, character.StateInstanceOf(wanted, _contexts), _frameTimer.ScaledTime);
            }
        }
    }
}
