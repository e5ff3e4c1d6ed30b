#nullable enable
using Orvex.Common;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// On entering gameplay, takes back into the object pools the instances in use that still stand under their pool
/// (ones nobody moved out since they were handed out). No step group runs it: it is there for a game that wants
/// its pools tidied at each arena start.
/// </summary>
public sealed class CleanObjectPoolSystem : ReactiveSystem<MetaEntity>
{
    [Inject] private IObjectPoolService _objectPoolService = null!;

    public CleanObjectPoolSystem(Contexts contexts) : base(contexts.meta)
    {
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) => context.CreateCollector(MetaMatcher.GameState);

    protected override bool Filter(MetaEntity entity) => entity.hasGameState;

    protected override void Execute(List<MetaEntity> entities)
    {
        if (entities[entities.Count - 1].gameState.current == GameState.Gameplay)
        {
            _objectPoolService.Clean();
        }
    }
}
