/*
 * Turns the held sprint and crouch flags into horizontal state requests, polling them each step
 * instead of reacting to a press. Each system takes its state from the injected player
 * configuration, so Init has to run before Execute, and passes it to the shared request helper,
 * which walks players and their characters. The helper's action variant serves the pressed-input
 * systems.
 */
#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Every step while sprint is held: a sprint request on every player character.</summary>
public sealed class PlayerSprintSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly PlayerCharacters _players;
    private PlayerConfig _playerConfig = null!;

    public PlayerSprintSystem(Contexts contexts)
    {
        _contexts = contexts;
        _players = new PlayerCharacters(contexts);
    }

    [Inject]
    public void Init(PlayerConfig playerConfig) => _playerConfig = playerConfig;

    public void Execute()
    {
        // Without a character configuration or a sprint state nothing is requested, and the walk
        // or idle request the move system made earlier in the step stands.
        if (_contexts.input.isInputSprint && _playerConfig.characterConfig?.horizontalStates.sprint is { } sprint)
        {
            PlayerRequests.Horizontal(_players, sprint);
        }
    }
}

/// <summary>Every step while crouch is held: a slide request on every player character (a slide ends in a crouch).</summary>
public sealed class PlayerCrouchSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly PlayerCharacters _players;
    private PlayerConfig _playerConfig = null!;

    public PlayerCrouchSystem(Contexts contexts)
    {
        _contexts = contexts;
        _players = new PlayerCharacters(contexts);
    }

    [Inject]
    public void Init(PlayerConfig playerConfig) => _playerConfig = playerConfig;

    public void Execute()
    {
        // Crouch is added after sprint in PlayerFixedSystems, so with both held the slide request
        // replaces the sprint one.
        if (_contexts.input.isInputCrouch && _playerConfig.characterConfig?.horizontalStates.slide is { } slide)
        {
            PlayerRequests.Horizontal(_players, slide);
        }
    }
}

/// <summary>State requests on every player character.</summary>
internal static class PlayerRequests
{
    public static void Horizontal(PlayerCharacters players, CharacterHorizontalStateConfig state)
    {
        // Players() returns a buffer that its next call refills, so nothing inside this loop may
        // call it again on the same instance.
        foreach (var player in players.Players())
        {
            foreach (var character in players.CharactersOf(player))
            {
                character.ReplaceCharacterRequestHorizontalState(state);
            }
        }
    }

    /// <summary>
    /// Accepts null because callers pass states read through a configuration that may be absent;
    /// the request is then dropped.
    /// </summary>
    public static void Action(PlayerCharacters players, CharacterActionStateConfig? state)
    {
        if (state is null)
        {
            return;
        }

        foreach (var player in players.Players())
        {
            foreach (var character in players.CharactersOf(player))
            {
                character.ReplaceCharacterRequestActionState(state);
            }
        }
    }
}
