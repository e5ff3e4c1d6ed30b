/*
 * On entry to GameOver with a Success result, adds one to the level stored on the entity that
 * ArenaService gives for the current zone; Init must have supplied both services by then.
 */
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>A won game raises the current zone's highest unlocked level by one, whichever level was played.</summary>
public sealed class SetMaxUnlocedLevelSystem : EnterGameStateSystem
{
    private GameStateService _gameStateService;
    private ArenaService _arenaService;

    public SetMaxUnlocedLevelSystem(Contexts contexts)
        : base(contexts, GameState.GameOver)
    {
    }

    [Inject]
    public void Init(GameStateService gameStateService, ArenaService arenaService)
    {
        _gameStateService = gameStateService;
        _arenaService = arenaService;
    }

    protected override void OnEnter(GameState previous)
    {
        if (_gameStateService.CurrentGameResult != GameResult.Success)
        {
            return;
        }

        var zone = _arenaService.GetCurrentZoneEntity();
        // InitArenaSystem starts zone 0 at 0 and the others at -1, so a win gives 1 or 0. Without
        // a zone entity nothing changes.
        zone?.ReplaceMaxUnlockedLevel(zone.maxUnlockedLevel.number + 1);
    }
}
