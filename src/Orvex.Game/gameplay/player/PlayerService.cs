#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The player entity, its character and the arena's score, for the features that need them.</summary>
public class PlayerService
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _players;

    public PlayerService(Contexts contexts)
    {
        _contexts = contexts ?? throw new ArgumentNullException(nameof(contexts));
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    /// <summary>Adds to the arena's score, starting it at <paramref name="score"/> when there is none.</summary>
    public void AddScore(int score)
    {
        var game = _contexts.game;
        game.ReplaceScore(game.hasScore ? game.score.value + score : score);
    }

    /// <summary>The first entity flagged as the player, or null.</summary>
    public GameEntity? GetPlayerEntity()
    {
        foreach (var player in _players)
        {
            return player;
        }

        return null;
    }

    /// <summary>The first character of the player, or null when there is no player or it has no character.</summary>
    public GameEntity? GetPlayerCharacterEntity()
    {
        var player = GetPlayerEntity();
        if (player is null)
        {
            return null;
        }

        foreach (var character in _contexts.game.GetEntityCharacters(player))
        {
            return character;
        }

        return null;
    }
}
