namespace Orvex;

/// <summary>The names of the game states, made once, so writing one allocates nothing.</summary>
public static class GameStateNames
{
    private static readonly string[] Names =
    {
        nameof(GameState.None),
        nameof(GameState.TitleScreen),
        nameof(GameState.MainMenu),
        nameof(GameState.PreGameplay),
        nameof(GameState.Gameplay),
        nameof(GameState.GameOver),
    };

    public static string Of(GameState state)
    {
        var index = (int)state;
        return index >= 0 && index < Names.Length ? Names[index] : index.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
