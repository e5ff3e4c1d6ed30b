/*
 * Gives the meta context a starting game mode once the game state first changes, and leaves a mode
 * that is already set alone.
 */
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Sets the <see cref="GameMode.Default"/> mode at the first change of game state, when no mode is set yet.</summary>
public sealed class InitGameModeSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;
    private GameModeService _gameModeService;
    private GameStateService _gameStateService;

    public InitGameModeSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _contexts = contexts;
    }

    [Inject]
    public void Init(GameStateService gameStateService, GameModeService gameModeService)
    {
        _gameStateService = gameStateService;
        _gameModeService = gameModeService;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState);

    /// <summary>
    /// Tests the shared context, not the collected entity, so state changes after a mode exists are
    /// dropped.
    /// </summary>
    protected override bool Filter(MetaEntity entity) => !_contexts.meta.hasGameMode;

    /// <summary>
    /// With no mode stored, the service reports Default as the previous mode too, so listeners get
    /// Default for both.
    /// </summary>
    protected override void Execute(List<MetaEntity> entities) => _gameModeService.SetMode(GameMode.Default);
}
