using System.Diagnostics.CodeAnalysis;
using Orvex.Engine;
using Orvex.Engine.Async;
using Orvex.Engine.Diagnostics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Swaps arena scenes (title screen, zone maps and levels alike): unloads the current arena, releases what is no
/// longer referenced, resets the game world, loads the next arena additively and makes it active, recording each
/// step in the meta context. It also takes game-state requests onto the arena road, remembers which request the
/// last load serves, and answers progress questions from the zone entities.
/// </summary>
public class ArenaService
{
    private readonly Contexts _contexts;
    private readonly ArenasGameModeConfig _arenasGameModeConfig;
    private readonly IGroup<MetaEntity> _arenasZoneGroup;
    private readonly World _world;
    private readonly List<GameController> _controllers = new();

    private int _requestCount;
    private int _servedRequest;
    private Task _lastLoad = Task.CompletedTask;

    public ArenaService(Contexts contexts, ArenasGameModeConfig arenasGameModeConfig, World world)
    {
        _contexts = contexts ?? throw new ArgumentNullException(nameof(contexts));
        _arenasGameModeConfig = arenasGameModeConfig ?? throw new ArgumentNullException(nameof(arenasGameModeConfig));
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _arenasZoneGroup = contexts.meta.GetGroup(MetaMatcher.AllOf(MetaMatcher.ArenaGameMode, MetaMatcher.ArenaZone, MetaMatcher.MaxUnlockedLevel));
    }

    public ArenasGameModeConfig ArenasGameModeConfig => _arenasGameModeConfig;

    public int CurrentLevel => _contexts.meta.hasCurrentLevel ? _contexts.meta.currentLevel.number : 0;

    public int CurrentZone => _contexts.meta.hasCurrentZone ? _contexts.meta.currentZone.number : 0;

    /// <summary>The state the last load of the road was started for.</summary>
    public GameState LoadStartedFor { get; private set; }

    /// <summary>True when a load has been started for the latest game-state request.</summary>
    public bool IsLatestRequestServed => _servedRequest == _requestCount;

    /// <summary>True while a recorded load has not finished.</summary>
    public bool IsLoading => _contexts.meta.hasArenaLoading && _contexts.meta.arenaLoading.task is { IsCompleted: false };

    /// <summary>The entry of the arena road: the requested state becomes the state the arena is to reach.</summary>
    public void HandleGameStateRequestChange(GameState gameState)
    {
        _requestCount++;
        _contexts.meta.ReplaceArenaGameState(gameState);
    }

    /// <summary>Only the title screen, the main menu and gameplay have arenas; other states are set directly.</summary>
    public bool HasArena(GameState gameState) => gameState is GameState.TitleScreen or GameState.MainMenu or GameState.Gameplay;

    public bool HasArena(GameMode gameMode) => _arenasGameModeConfig.GetArenasConfig(gameMode) is not null;

    /// <summary>
    /// Starts the load that serves the latest request for <paramref name="gameState"/>: the title scene, the
    /// current zone's map or the current level's arena. A state without an arena starts nothing.
    /// </summary>
    public Task LoadForState(GameState gameState, GameMode gameMode)
    {
        _servedRequest = _requestCount;
        LoadStartedFor = gameState;
        return gameState switch
        {
            GameState.TitleScreen => LoadTitleScreen(),
            GameState.MainMenu => LoadMainMenu(gameMode),
            GameState.Gameplay => LoadArena(gameMode),
            _ => Task.CompletedTask,
        };
    }

    /// <summary>Marks the latest request as served without a load (there was nothing to load for it).</summary>
    public void MarkLatestRequestServed() => _servedRequest = _requestCount;

    public Task LoadTitleScreen() => LoadArena(_arenasGameModeConfig.titleSceen, "No title-screen scene is configured.");

    public Task LoadMainMenu(GameMode gameMode)
    {
        var zone = _arenasGameModeConfig.GetArenasConfig(gameMode, CurrentZone);
        return LoadArena(zone?.sagaMap, $"No map is configured for zone {CurrentZone} of game mode {gameMode}.");
    }

    public Task LoadArena(GameMode gameMode)
    {
        _world.Log.Warning("Load arena {0}", gameMode);
        var arena = _arenasGameModeConfig.GetArenaConfig(gameMode, CurrentZone, CurrentLevel);
        if (arena is not null)
        {
            _world.Log.Warning("Load arena {0}", arena.sceneName);
        }

        return LoadArena(arena, $"No arena is configured for level {CurrentLevel} of zone {CurrentZone} of game mode {gameMode}.");
    }

    public Task LoadArena(GameMode gameMode, string arenaName)
    {
        var arena = _arenasGameModeConfig.GetArenasConfig(gameMode)?.GetArenaByName(arenaName);
        return LoadArena(arena, $"No arena of game mode {gameMode} has the scene '{arenaName}'.");
    }

    public Task LoadArena(ArenaConfig arenaConfig) => LoadArena(arenaConfig, "No arena was given to load.");

    /// <summary>The arena of that scene name in the game mode, when it exists and its scene can be loaded.</summary>
    public ArenaConfig? FindLoadableArena(GameMode gameMode, string arenaName)
    {
        var arena = _arenasGameModeConfig.GetArenasConfig(gameMode)?.GetArenaByName(arenaName);
        return arena is not null && IsLoadable(arena) ? arena : null;
    }

    public bool IsLoadable([NotNullWhen(true)] ArenaConfig? arena) => !string.IsNullOrEmpty(arena?.sceneName) && _world.Scenes.IsRegistered(arena.sceneName);

    public bool IsLevelUnlocked(GameMode gameMode, int zone, int level)
    {
        var entity = GetZoneEntity(zone, gameMode);
        return entity is not null && entity.maxUnlockedLevel.number >= level;
    }

    public bool IsLevelCompleted(GameMode gameMode, int zone, int level)
    {
        var entity = GetZoneEntity(zone, gameMode);
        return entity is not null && level < entity.maxUnlockedLevel.number;
    }

    public MetaEntity? GetZoneEntity(int zone, GameMode gameMode)
    {
        foreach (var entity in _arenasZoneGroup)
        {
            if (entity.arenaGameMode.value == gameMode && entity.arenaZone.number == zone)
            {
                return entity;
            }
        }

        return null;
    }

    public MetaEntity? GetCurrentZoneEntity()
    {
        var meta = _contexts.meta;
        return meta.hasGameMode ? GetZoneEntity(CurrentZone, meta.gameMode.current) : null;
    }

    /// <summary>
    /// Records the load's task in the meta context at once, then awaits it. A load asked for while another runs
    /// waits for that one to end, so two arenas are never loading side by side.
    /// </summary>
    private async Task LoadArena(ArenaConfig? arenaConfig, string missing)
    {
        var task = LoadAfter(_lastLoad, arenaConfig, missing);
        _lastLoad = task;
        _contexts.meta.ReplaceArenaLoading(task);
        await task;
    }

    private async Task LoadAfter(Task running, ArenaConfig? arenaConfig, string missing)
    {
        if (!running.IsCompleted)
        {
            _world.Log.Info("The load of '{0}' waits for the load under way.", arenaConfig?.sceneName);
            try
            {
                await running;
            }
            catch (Exception)
            {
                // That load reports its own failure to whoever started it; this one goes ahead.
            }
        }

        await PerformArenaConfigLoad(arenaConfig, missing);
    }

    private async Task PerformArenaConfigLoad(ArenaConfig? arenaConfig, string missing)
    {
        if (arenaConfig is null)
        {
            throw new ArenaLoadException(null, missing);
        }

        try
        {
            await UnloadCurrentArena();
            var meta = _contexts.meta;
            meta.ReplaceCurrentArena(arenaConfig);
            await _world.Scenes.LoadSceneAsync(arenaConfig.sceneName, LoadSceneMode.Additive);
            await _world.EndOfFrame();
            var scene = _world.Scenes.GetSceneByName(arenaConfig.sceneName)
                ?? throw new InvalidOperationException($"The scene '{arenaConfig.sceneName}' is not loaded after its load.");
            meta.ReplaceActiveScene(scene);
            _world.Scenes.SetActiveScene(scene);
            meta.isArenaLoaded = true;
            meta.isArenaLoad = false;
        }
        catch (Exception exception)
        {
            throw new ArenaLoadException(arenaConfig, $"Loading the arena '{arenaConfig.sceneName}' failed: {exception.Message}", exception);
        }
    }

    private async Task UnloadCurrentArena()
    {
        var meta = _contexts.meta;
        if (!meta.hasCurrentArena)
        {
            return;
        }

        meta.RemoveActiveScene();
        var sceneName = meta.currentArena.arenaConfig?.sceneName;
        if (!string.IsNullOrEmpty(sceneName) && _world.Scenes.GetSceneByName(sceneName) is { } scene)
        {
            await _world.Scenes.UnloadSceneAsync(scene);
        }

        await _world.Scenes.UnloadUnusedAssetsAsync();
        meta.isArenaLoaded = false;
        await _world.NextFixedStep();
        await _world.NextFrame();
        ClearFixedStepCollectors();
        _contexts.game.Reset();
    }

    private void ClearFixedStepCollectors()
    {
        _world.Scenes.FindObjectsOfType(_controllers, includeInactive: true);
        foreach (var controller in _controllers)
        {
            controller.Clear();
        }

        _controllers.Clear();
    }
}
