using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// Reacts to leaving one game state, at its next run after the change, told by the previous state of the last change.
/// </summary>
public abstract class ExitGameStateSystem : ReactiveSystem<MetaEntity>
{
    protected readonly Contexts _contexts;
    protected readonly GameState _state;

    protected ExitGameStateSystem(Contexts contexts, GameState state)
        : base(contexts.meta)
    {
        _contexts = contexts;
        _state = state;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState);

    protected override bool Filter(MetaEntity entity) => entity.hasGameState && entity.gameState.previous == _state;

    protected override void Execute(List<MetaEntity> entities) => OnExit(entities[entities.Count - 1].gameState.current);

    protected abstract void OnExit(GameState current);
}
