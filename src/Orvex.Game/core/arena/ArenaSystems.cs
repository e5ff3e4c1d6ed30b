namespace Orvex;

/// <summary>
/// The arena flow: a requested state closes the curtain, the curtain's closing starts the load of that state's
/// arena, and the finished load sets the state (gameplay through one step of pre-gameplay). Also the zones'
/// progress: created at start, raised by a won game.
/// </summary>
public sealed class ArenaSystems : InjectableFeature
{
    public ArenaSystems(Contexts contexts)
    {
        Add(new InitArenaSystem(contexts));
        Add(new ArenaLoadSystem(contexts));
        Add(new ArenaGameStateSystem(contexts));
        Add(new WaitForArenaLoadSystem(contexts));
        Add(new ActiveGameplayArenaSystem(contexts));
        Add(new ArenaLoadedGameStateSystem(contexts));
        Add(new SetMaxUnlocedLevelSystem(contexts));
        Add(new ResetMaxUnlockedLevelSystem(contexts));
    }
}
