using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Carries out game-state requests: a state with an arena (title screen, main menu, gameplay) goes down the arena
/// road, any other state is set at once. Of several requests collected for one run the last one counts, and every
/// request entity is destroyed.
/// </summary>
public sealed class GameStateRequestSystem : ReactiveSystem<InputEntity>
{
    [Inject]
    private GameStateService _gameStateService;

    [Inject]
    private ArenaService _arenaService;

    public GameStateRequestSystem(Contexts contexts)
        : base(contexts.input)
    {
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.GameStateChangeRequest);

    protected override bool Filter(InputEntity entity) => entity.hasGameStateChangeRequest;

    protected override void Execute(List<InputEntity> entities)
    {
        var requested = entities[entities.Count - 1].gameStateChangeRequest.value;
        for (var i = 0; i < entities.Count; i++)
        {
            if (entities[i].isEnabled)
            {
                entities[i].Destroy();
            }
        }

        if (_arenaService.HasArena(requested))
        {
            _arenaService.HandleGameStateRequestChange(requested);
        }
        else
        {
            _gameStateService.SetState(requested);
        }
    }
}
