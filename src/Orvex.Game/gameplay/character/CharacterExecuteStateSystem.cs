#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Every step, for each character not marked for destruction, handles its vertical, horizontal and action slot in
/// that order: a set state is entered, then executed, then removed when it is due.
/// </summary>
public sealed class CharacterExecuteStateSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _characters;
    private readonly List<GameEntity> _buffer = new();
    private FrameTimer _frameTimer = null!;

    public CharacterExecuteStateSystem(Contexts contexts)
    {
        _characters = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CharacterController).NoneOf(GameMatcher.MarkedToDestroy));
    }

    [Inject]
    public void Init(FrameTimer frameTimer) => _frameTimer = frameTimer;

    public void Execute()
    {
        float time = _frameTimer.ScaledTime;
        foreach (var character in _characters.GetEntities(_buffer))
        {
            if (character.hasCharacterVerticalState)
            {
                Run(character.characterVerticalState.value, character, time);
            }

            if (character.hasCharacterHorizontalState)
            {
                Run(character.characterHorizontalState.value, character, time);
            }

            if (character.hasCharacterActionState)
            {
                Run(character.characterActionState.value, character, time);
            }
        }
    }

    private static void Run(GameEntity slot, GameEntity character, float time)
    {
        if (!slot.hasCharacterState)
        {
            return;
        }

        CharacterStateFactory.StateInitialization(slot, character);
        CharacterStateFactory.StateExecution(slot);
        CharacterStateFactory.StateRemoval(slot, time);
    }
}
