using System.Reflection;
using Orvex.Common;
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// Base of a system that keeps one component persisted under a fixed storage key: whenever the component is
/// added to, replaced on or removed from an entity of its context, the first collected entity that still holds
/// it has a copy of the component written (the entity's own instance is pooled and may be reused); when none of
/// them holds it, another holder's copy is written, or the key is deleted once no entity of the context holds the
/// component. Then a save of the storage is requested.
/// </summary>
public abstract class SaveComponentSystem<TEntity> : ReactiveSystem<TEntity> where TEntity : class, IEntity
{
    private static readonly MethodInfo Clone = typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!;

    protected readonly Contexts _contexts;
    protected readonly IContext<TEntity> _context;
    protected readonly string _saveKey;
    private IMatcher<TEntity>? _matcher;

    [Inject] protected IStorageService _storage;

    protected SaveComponentSystem(Contexts contexts, IContext<TEntity> context, string saveKey) : base(context)
    {
        _contexts = contexts ?? throw new ArgumentNullException(nameof(contexts));
        _context = context;
        _saveKey = saveKey;
    }

    /// <summary>Matches the entities that hold the saved component.</summary>
    private IMatcher<TEntity> SavedMatcher => _matcher ??= Matcher<TEntity>.AllOf(GetComponentIDX());

    /// <summary>The index of the saved component in its context's lookup.</summary>
    protected abstract int GetComponentIDX();

    protected override ICollector<TEntity> GetTrigger(IContext<TEntity> context)
    {
        return context.CreateCollector(SavedMatcher.AddedOrRemoved());
    }

    protected override bool Filter(TEntity entity) => true;

    protected override void Execute(List<TEntity> entities)
    {
        SaveState(entities);
        _contexts.meta.flagSaveRequest = true;
    }

    protected void SaveState(List<TEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            TEntity entity = entities[i];
            if (entity.isEnabled && SavedMatcher.Matches(entity))
            {
                Write(entity);
                return;
            }
        }

        // None of the collected holds it any more: keep what another holder has, delete only when none does.
        IGroup<TEntity> holders = _context.GetGroup(SavedMatcher);
        if (holders.count == 0)
            _storage.DeleteKey(_saveKey);
        else
            Write(holders.GetEntities()[0]);
    }

    private void Write(TEntity entity) =>
        _storage.SetObject(_saveKey, Clone.Invoke(entity.GetComponent(GetComponentIDX()), null)!);
}
