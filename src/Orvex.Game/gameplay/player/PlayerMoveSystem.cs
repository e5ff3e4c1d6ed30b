/*
 * Feeds the move input to the player's characters as controller data plus a horizontal state
 * request. The base class is given the gameplay state to run in, and sprint and crouch run later
 * in the step, so their requests override the walk or idle made here.
 */
#nullable enable
using System.Numerics;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>In gameplay, every step: the move input to every player character, with a walk request while it moves and idle while it does not.</summary>
public sealed class PlayerMoveSystem : GameStateExecuteSystem
{
    private readonly PlayerCharacters _players;
    private PlayerConfig _playerConfig = null!;

    public PlayerMoveSystem(Contexts contexts)
        : base(contexts, GameState.Gameplay)
    {
        _players = new PlayerCharacters(contexts);
    }

    [Inject]
    public void Init(PlayerConfig playerConfig) => _playerConfig = playerConfig;

    protected override void Execute()
    {
        var input = _contexts.input;
        Vector2 move = input.hasInputMove ? input.inputMove.value : Vector2.Zero;
        var states = _playerConfig.characterConfig?.horizontalStates;
        // Any non-zero input counts as moving, with no dead zone: (0, 0.1) asks for walk, (0, 0)
        // for idle.
        CharacterHorizontalStateConfig? wanted = move.Length() > 0f ? states?.walk : states?.idle;
        foreach (var player in _players.Players())
        {
            foreach (var character in _players.CharactersOf(player))
            {
                // Written even when the input is zero, or the character would keep its last move.
                character.ReplaceCharacterControllerData(move);
                if (wanted is not null)
                {
                    character.ReplaceCharacterRequestHorizontalState(wanted);
                }
            }
        }
    }
}
