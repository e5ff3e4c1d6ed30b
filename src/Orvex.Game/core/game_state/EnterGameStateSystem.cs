using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>
/// Reacts to entering one game state, at its next run after the change. Several changes between two runs count as
/// one: only the state current at the run is entered, with the previous state of the last change.
/// </summary>
public abstract class EnterGameStateSystem : ReactiveSystem<MetaEntity>
{
    protected readonly Contexts _contexts;
    protected readonly GameState _state;

    protected EnterGameStateSystem(Contexts contexts, GameState state)
        : base(contexts.meta)
    {
        _contexts = contexts;
        _state = state;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.GameState);

    protected override bool Filter(MetaEntity entity) => entity.hasGameState && entity.gameState.current == _state;

    protected override void Execute(List<MetaEntity> entities) => OnEnter(entities[entities.Count - 1].gameState.previous);

    protected abstract void OnEnter(GameState previous);
}
