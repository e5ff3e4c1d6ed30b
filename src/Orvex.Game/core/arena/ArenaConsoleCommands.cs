using Orvex.Engine;
using Orvex.Engine.Async;
using Orvex.Engine.DevConsole;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Developer-console commands for arenas: load an arena by scene name or a level by zone and number (the scene
/// changes, the requested state stays and is set again when the load ends), set a zone's progress, and force the
/// end of the game in play. A command that cannot be carried out says why and changes nothing.
/// </summary>
public sealed class ArenaConsoleCommands
{
    private readonly ArenaService _arenaService;
    private readonly ArenasGameModeConfig _arenasGameModeConfig;
    private readonly GameStateService _gameStateService;
    private readonly World _world;
    private readonly DeveloperConsole _console;

    [Inject]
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

    [ConsoleCommand]
    public void LoadArena(string arenaName)
    {
        if (RefusedWhileLoading())
        {
            return;
        }

        var gameMode = _arenaService.CurrentGameMode;
        var arena = _arenaService.FindLoadableArena(gameMode, arenaName);
        if (arena is null)
        {
            Refuse($"LoadArena: no arena of game mode {gameMode} has the scene '{arenaName}'; nothing was loaded.");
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
