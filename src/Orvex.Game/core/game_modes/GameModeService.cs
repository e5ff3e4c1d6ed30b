namespace Orvex;

/// <summary>Reads and sets the game mode held in the meta context.</summary>
public class GameModeService
{
    private readonly Contexts _contexts;

    public GameModeService(Contexts contexts)
    {
        _contexts = contexts ?? throw new ArgumentNullException(nameof(contexts));
    }

    /// <summary>The current mode; <see cref="GameMode.Default"/> before any mode is set.</summary>
    public GameMode CurrentGameMode
    {
        get
        {
            var mode = _contexts.meta.gameMode;
            return mode == null ? GameMode.Default : mode.current;
        }
    }

    public void SetMode(GameMode newMode) => _contexts.meta.ReplaceGameMode(newMode, CurrentGameMode);
}
