using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Carries out result requests. Of several collected for one run the last one counts; the request entities are left
/// to the input cleanup at the end of the step.
/// </summary>
public sealed class GameResultRequestSystem : ReactiveSystem<InputEntity>
{
    [Inject]
    private GameStateService _gameStateService;

    public GameResultRequestSystem(Contexts contexts)
        : base(contexts.input)
    {
    }

    protected override ICollector<InputEntity> GetTrigger(IContext<InputEntity> context) =>
        context.CreateCollector(InputMatcher.GameResultChangeRequest);

    protected override bool Filter(InputEntity entity) => entity.hasGameResultChangeRequest;

    protected override void Execute(List<InputEntity> entities) =>
        _gameStateService.SetGameResult(entities[entities.Count - 1].gameResultChangeRequest.newResult);
}
