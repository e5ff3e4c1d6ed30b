using System.Runtime.InteropServices;

namespace Orvex.Engine.Ecs;

/// <summary>
/// A system that runs on the entities its collector gathered since its last run. At each run it keeps the
/// gathered entities that pass <see cref="Filter"/>, empties the collector and, when any passed, calls
/// <see cref="Execute(List{TEntity})"/> with them. They are retained by the system until that call returns,
/// also when it throws.
/// </summary>
public abstract class ReactiveSystem<TEntity> : IReactiveSystem where TEntity : class, IEntity
{
    readonly ICollector<TEntity> _collector;
    readonly List<TEntity> _buffer = new();
    readonly bool _framed = FramedEntity.Is<TEntity>();
    string? _toStringCache;

    protected ReactiveSystem(IContext<TEntity> context) => _collector = GetTrigger(context);

    protected ReactiveSystem(ICollector<TEntity> collector) => _collector = collector;

    /// <summary>The collector of the system; called once by the constructor, with nothing but the context.</summary>
    protected abstract ICollector<TEntity> GetTrigger(IContext<TEntity> context);

    protected abstract bool Filter(TEntity entity);

    protected abstract void Execute(List<TEntity> entities);

    public void Activate() => _collector.Activate();

    public void Deactivate() => _collector.Deactivate();

    public void Clear() => _collector.ClearCollectedEntities();

    public void Execute()
    {
        if (_collector.count == 0)
        {
            return;
        }

        // The kept entities are written straight into the list's storage, grown once to the collected count.
        var collected = _collector.collectedEntities;
        var kept = _buffer.Count;
        CollectionsMarshal.SetCount(_buffer, kept + collected.Count);
        var slots = CollectionsMarshal.AsSpan(_buffer);
        try
        {
            foreach (var entity in collected)
            {
                if (Filter(entity))
                {
                    FramedEntity.Retain(entity, this, _framed);
                    slots[kept++] = entity;
                }
            }
        }
        finally
        {
            CollectionsMarshal.SetCount(_buffer, kept);
        }

        _collector.ClearCollectedEntities();
        if (_buffer.Count == 0)
        {
            return;
        }

        try
        {
            Execute(_buffer);
        }
        finally
        {
            for (var i = 0; i < _buffer.Count; i++)
            {
                FramedEntity.Release(_buffer[i], this, _framed);
            }

            _buffer.Clear();
        }
    }

    public override string ToString() => _toStringCache ??= "ReactiveSystem(" + GetType().Name + ")";
}
