#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>A character that died makes its owner dead.</summary>
public sealed class PlayerDeadSystem : ReactiveSystem<GameEntity>
{
    public PlayerDeadSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Dead, GameMatcher.Character));

    protected override bool Filter(GameEntity entity) => entity.isDead;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            if (entities[i].hasTarget && entities[i].target.value is { } owner)
            {
                owner.isDead = true;
            }
        }
    }
}

/// <summary>
/// The player's death during gameplay ends the arena: the result becomes a failure, then the state game over. A
/// death after the game has ended (a success, say) changes nothing.
/// </summary>
public sealed class PlayerDeathSystem : ReactiveSystem<GameEntity>
{
    private GameStateService _gameStateService = null!;

    public PlayerDeathSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    [Inject]
    public void Init(GameStateService gameStateService) => _gameStateService = gameStateService;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Dead));

    protected override bool Filter(GameEntity entity) => entity.isDead && entity.isPlayer;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_gameStateService.CurrentState != GameState.Gameplay)
        {
            return;
        }

        _gameStateService.SetGameResult(GameResult.Failure);
        _gameStateService.SetState(GameState.GameOver);
    }
}
