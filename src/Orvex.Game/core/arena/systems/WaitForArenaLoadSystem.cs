using Orvex.Engine.Diagnostics;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Watches the running arena load. A finished load is forgotten; a failed one is logged once with its scene and
/// its error, the road is reopened (ArenaLoad cleared) and the title screen is requested, unless it was the title
/// screen that failed, in which case the game stays where it is.
/// </summary>
public sealed class WaitForArenaLoadSystem : IExecuteSystem
{
    private readonly Contexts _contexts;

    [Inject]
    private GameStateService _gameStateService;

    [Inject]
    private ArenasGameModeConfig _arenasGameModeConfig;

    [Inject]
    private EngineLog _log;

    public WaitForArenaLoadSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Execute()
    {
        var meta = _contexts.meta;
        if (!meta.hasArenaLoading)
        {
            return;
        }

        var task = meta.arenaLoading.task;
        if (task is null || !task.IsCompleted)
        {
            return;
        }

        meta.RemoveArenaLoading();
        if (task.IsFaulted || task.IsCanceled)
        {
            OnLoadFailed(task);
        }
    }

    private void OnLoadFailed(Task task)
    {
        var error = task.Exception?.InnerException ?? new TaskCanceledException(task);
        var arena = (error as ArenaLoadException)?.Arena;
        var sceneName = (error as ArenaLoadException)?.SceneName ?? "(unknown)";
        _log.Exception(error, $"Load arena {sceneName} failed");
        _contexts.meta.isArenaLoad = false;

        var title = _arenasGameModeConfig.titleSceen;
        var titleFailed = arena is not null && title is not null && string.Equals(arena.sceneName, title.sceneName, StringComparison.Ordinal);
        if (titleFailed)
        {
            _log.Error("The title screen could not be loaded; the game stays where it is.");
            return;
        }

        _gameStateService.RequestStateChange(GameState.TitleScreen);
    }
}
