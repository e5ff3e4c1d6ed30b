#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Every step, what each player character could grab now is highlighted and what it could grab in the last step
/// but no longer can loses its highlight (unless another character of the same player finds it). A character that
/// holds something finds nothing. Objects that went away meanwhile are skipped and forgotten.
/// </summary>
public sealed class PlayerGrabHighlightSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _playerBuffer = new();
    private readonly HashSet<GameEntity> _foundByPlayer = new();
    private readonly List<GameEntity> _characterBuffer = new();

    [Inject] private GrabService _grabService = null!;
    [Inject] private CameraService _cameraService = null!;

    public PlayerGrabHighlightSystem(Contexts contexts)
    {
        _contexts = contexts;
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    public void Execute()
    {
        _players.GetEntities(_playerBuffer);
        for (int p = 0; p < _playerBuffer.Count; p++)
        {
            _foundByPlayer.Clear();
            _characterBuffer.Clear();
            foreach (var character in _contexts.game.GetEntityCharacters(_playerBuffer[p]))
            {
                _characterBuffer.Add(character);
            }

            for (int c = 0; c < _characterBuffer.Count; c++)
            {
                Highlight(_characterBuffer[c]);
            }
        }

        _playerBuffer.Clear();
        _characterBuffer.Clear();
        _foundByPlayer.Clear();
    }

    private void Highlight(GameEntity character)
    {
        if (!character.isEnabled)
        {
            return;
        }

        // The character keeps its two sets and swaps them each step, so nothing is allocated once warm.
        HashSet<GameEntity> previous = character.hasPotentialGrabTargets ? character.potentialGrabTargets.targets : new HashSet<GameEntity>();
        HashSet<GameEntity> found = _grabService.SpareSet(character);
        if (character.hasGrabTargets)
        {
            found.Clear();
        }
        else
        {
            _grabService.GetGrabTarget(_cameraService.MainCameraPosition, _cameraService.CameraForward, found);
        }

        foreach (var entity in found)
        {
            _foundByPlayer.Add(entity);
        }

        foreach (var entity in previous)
        {
            if (entity.isEnabled && !found.Contains(entity) && !_foundByPlayer.Contains(entity))
            {
                entity.isGrabHilight = false;
            }
        }

        foreach (var entity in found)
        {
            entity.isGrabHilight = true;
        }

        previous.Clear();
        _grabService.KeepSpareSet(character, previous);
        character.ReplacePotentialGrabTargets(found);
    }
}
