/*
 * Requests raised before this system runs share one flag on the meta context, so they end in a
 * single Save, whichever system raised them.
 */
using Orvex.Common;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>Saves the storage service when a save is requested, then clears the request.</summary>
public sealed class HandleSaveRequestSystem : ReactiveSystem<MetaEntity>
{
    private readonly Contexts _contexts;

    [Inject]
    private IStorageService _storageService;

    public HandleSaveRequestSystem(Contexts contexts)
        : base(contexts.meta)
    {
        _contexts = contexts;
    }

    protected override ICollector<MetaEntity> GetTrigger(IContext<MetaEntity> context) =>
        context.CreateCollector(MetaMatcher.SaveRequest);

    protected override bool Filter(MetaEntity entity) => entity.flagSaveRequest;

    protected override void Execute(List<MetaEntity> entities)
    {
        _storageService.Save();
        // Lowered after the save so that the next request adds the component anew; the collector
        // reacts to that addition, not to this removal.
        _contexts.meta.flagSaveRequest = false;
    }
}
