#nullable enable
namespace Orvex;

/// <summary>What the enemies need of the player: its character, and the arena score their deaths add to.</summary>
internal static class EnemyPlayer
{
    /// <summary>The first character of the first player entity, or the player entity itself when it has no character.</summary>
    public static GameEntity? Character(Contexts contexts)
    {
        foreach (var player in contexts.game.GetGroup(GameMatcher.Player))
        {
            foreach (var character in contexts.game.GetEntityCharacters(player))
            {
                return character;
            }

            return player;
        }

        return null;
    }

    public static void AddScore(Contexts contexts, int score)
    {
        var game = contexts.game;
        game.ReplaceScore((game.hasScore ? game.score.value : 0) + score);
    }
}
