using Orvex.Engine;
using Orvex.Engine.Async;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Developer-console commands for arenas: load an arena by scene name or a level by zone and number (during
/// gameplay the scene changes and gameplay is entered again when the load ends; elsewhere the level is started
/// through the curtain as the map starts one), set a zone's progress, and force the end of the game in play. A
/// command that cannot be carried out says why and changes nothing.
/// </summary>
public sealed class ArenaConsoleCommands
{
    private readonly ArenaService _arenaService;
    private readonly ArenasGameModeConfig _arenasGameModeConfig;
    private readonly GameStateService _gameStateService;
    private readonly World _world;
    private readonly DeveloperConsole _console;
    private GameModeService _gameModeService;

    private Contexts _contexts;

    public ArenaConsoleCommands(ArenaService arenaService, ArenasGameModeConfig arenasGameModeConfig, GameStateService gameStateService, World world)
    {
        _arenaService = arenaService;
        _arenasGameModeConfig = arenasGameModeConfig;
        _gameStateService = gameStateService;
        _world = world;
        _console = DeveloperConsole.Of(world);
        _console.Register(this);
    }

    /// <summary>The game mode service belongs to the core scene's container, beyond this one's reach, so one is made over the same contexts.</summary>
    [Inject]
    public void Init(Contexts contexts)
    {
        _contexts = contexts;
        _gameModeService = new GameModeService(contexts);
    }

    [ConsoleCommand]
    public void LoadArena(string arenaName)
    {
        if (RefusedWhileLoading())
        {
            return;
        }

        var gameMode = _gameModeService.CurrentGameMode;
        var arena = _arenaService.FindLoadableArena(gameMode, arenaName);
        if (arena is null)
        {
            Refuse($"LoadArena: no arena of game mode {gameMode} has the scene '{arenaName}'; nothing was loaded.");
            return;
        }

        if (_gameStateService.CurrentState != GameState.Gameplay)
        {
            if (LevelOf(gameMode, arena) is not var (zone, level))
            {
                Refuse($"LoadArena: '{arenaName}' is not a level, and outside gameplay only levels are loaded; nothing was loaded.");
                return;
            }

            StartLevel(zone, level);
            return;
        }

        _arenaService.LoadArena(arena).Forget(_world.Log);
    }

    [ConsoleCommand]
    public void LoadLevel(int zone, int level, GameMode gameMode)
    {
        if (zone < 0 || level < 0)
        {
            Refuse($"LoadLevel: zone and level are counted from 0; {zone} {level} is not a level.");
            return;
        }

        if (RefusedWhileLoading())
        {
            return;
        }

        var arena = _arenasGameModeConfig.GetArenaConfig(gameMode, zone, level);
        if (arena is null || !_arenaService.IsLoadable(arena))
        {
            Refuse($"LoadLevel: game mode {gameMode} has no loadable arena for level {level} of zone {zone}; nothing was loaded.");
            return;
        }

        if (_gameStateService.CurrentState != GameState.Gameplay)
        {
            if (gameMode != _gameModeService.CurrentGameMode)
            {
                Refuse($"LoadLevel: the game plays mode {_gameModeService.CurrentGameMode}; outside gameplay only its levels are started. Nothing was loaded.");
                return;
            }

            StartLevel(zone, level);
            return;
        }

        _arenaService.LoadArena(arena).Forget(_world.Log);
    }

    [ConsoleCommand]
    public void SetProgress(int zone, int maxUnlockedLevel, GameMode gameMode)
    {
        var entity = _arenaService.GetZoneEntity(zone, gameMode);
        if (entity is null)
        {
            Refuse($"SetProgress: game mode {gameMode} has no zone {zone}.");
            return;
        }

        // -1 unlocks nothing; one past the zone's last level is where winning that level leaves it.
        var levels = _arenasGameModeConfig.GetArenasConfig(gameMode, zone)?.arenas.Count ?? 0;
        if (maxUnlockedLevel < -1 || maxUnlockedLevel > levels)
        {
            throw new ConsoleRefusal(
                $"SetProgress: zone {zone} of game mode {gameMode} has levels 0 to {levels - 1}; the highest unlocked level is -1 (none) to {levels}, not {maxUnlockedLevel}.");
        }

        entity.ReplaceMaxUnlockedLevel(maxUnlockedLevel);
    }

    [ConsoleCommand]
    public void ForceSuccess()
    {
        if (_gameStateService.CurrentState == GameState.Gameplay)
        {
            _gameStateService.ForceLevelSuccess();
        }
        else
        {
            Refuse("ForceSuccess: only during gameplay.");
        }
    }

    [ConsoleCommand]
    public void ForceFailure()
    {
        if (_gameStateService.CurrentState == GameState.Gameplay)
        {
            _gameStateService.ForceLevelFailure();
        }
        else
        {
            Refuse("ForceFailure: only during gameplay.");
        }
    }

    /// <summary>
    /// Outside gameplay a level is not swapped in under the map's or the title's state (which would leave it with
    /// nothing to click): it is started the way the map starts one, through the loading curtain into gameplay.
    /// </summary>
    private void StartLevel(int zone, int level)
    {
        _contexts.meta.ReplaceCurrentZone(zone);
        _contexts.meta.ReplaceCurrentLevel(level);
        _gameStateService.RequestStateChange(GameState.Gameplay);
        _console.Print($"Starting level {level} of zone {zone}.");
    }

    private (int Zone, int Level)? LevelOf(GameMode gameMode, ArenaConfig arena)
    {
        var zones = _arenasGameModeConfig.GetArenasConfig(gameMode)?.zones;
        for (var zone = 0; zones is not null && zone < zones.Count; zone++)
        {
            var level = zones[zone]?.arenas.IndexOf(arena) ?? -1;
            if (level >= 0)
            {
                return (zone, level);
            }
        }

        return null;
    }

    private bool RefusedWhileLoading()
    {
        if (!_arenaService.IsLoading && !_contexts.meta.isArenaLoad)
        {
            return false;
        }

        Refuse("An arena is loading; try again when it has loaded.");
        return true;
    }

    private void Refuse(string message)
    {
        _console.PrintError(message);
        _world.Log.Warning(message);
    }
}
