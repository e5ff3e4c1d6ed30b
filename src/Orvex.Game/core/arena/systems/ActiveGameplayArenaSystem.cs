/*
 * Watches the meta context's game state through a collector and, when an entity passes the filter,
 * asks the injected state service to start gameplay.
 */
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Pre-gameplay lasts one fixed step: the step after it was set, gameplay begins.</summary>
public sealed class ActiveGameplayArenaSystem : ReactiveSystem<MetaEntity>
{
    private GameStateService _gameStateService;

    public ActiveGameplayArenaSystem(Contexts contexts)
        : base(contexts.meta)
    {
    }

    [Inject]
    public void Init(GameStateService gameStateService)
    {
        _gameStateService = gameStateService;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(MetaMatcher.GameState);

    /// <summary>
    /// The collector triggers on the component, whatever its value, so this check keeps other
    /// states, Gameplay included, from reaching Execute.
    /// </summary>
    protected override bool Filter(MetaEntity entity) => entity.hasGameState && entity.gameState.current == GameState.PreGameplay;

    protected override void Execute(List<MetaEntity> entities) => _gameStateService.SetState(GameState.Gameplay);
}
