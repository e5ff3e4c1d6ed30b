#nullable enable
namespace Orvex;

/// <summary>A game state's arenas: the zone it plays. Authored for a game that ties zones to states; nothing reads it.</summary>
public sealed class GameStateConfig
{
    public ZoneConfig? arenasConfig;
}

/// <summary>The game states' arena settings, one entry per state. Nothing reads it.</summary>
public sealed class GameStatesConfig
{
    public List<GameStateConfig> gameStates = new();
}
