#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The players of the arena (the game has one) and the way to their characters, without allocating.</summary>
public sealed class PlayerCharacters
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _players;
    private readonly List<GameEntity> _buffer = new(2);

    public PlayerCharacters(Contexts contexts)
    {
        _contexts = contexts;
        _players = contexts.game.GetGroup(GameMatcher.Player);
    }

    /// <summary>The players now, in a buffer reused by the next call.</summary>
    public List<GameEntity> Players() => _players.GetEntities(_buffer);

    public HashSet<GameEntity> CharactersOf(GameEntity player) => _contexts.game.GetEntityCharacters(player);
}
