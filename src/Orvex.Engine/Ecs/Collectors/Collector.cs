/*
 * Hooks one shared handler to the chosen events of its groups and gathers the reported entities
 * for a consumer to read through collectedEntities and then clear. Construction subscribes at
 * once; Deactivate unsubscribes and drops what was gathered, and Activate resumes from an empty
 * set. Each gathered entity is retained with this collector as owner, so clearing goes through
 * ReleaseAndClear with the same owner.
 */
namespace Orvex.Engine.Ecs;

/// <summary>
/// Collects the entities that enter or leave its groups (a replace counts as both), each once, and retains
/// them until it is cleared. It starts active.
/// </summary>
public sealed class Collector<TEntity> : ICollector<TEntity> where TEntity : class, IEntity
{
    readonly OrderedEntitySet<TEntity> _collectedEntities = new();
    readonly IGroup<TEntity>[] _groups;
    readonly GroupEvent[] _groupEvents;
    /// <summary>
    /// Created once, so that each subscribe and unsubscribe reuses it instead of allocating a
    /// delegate.
    /// </summary>
    readonly GroupChanged<TEntity> _addEntity;
    readonly bool _framed = FramedEntity.Is<TEntity>();
    string? _toStringCache;

    public Collector(IGroup<TEntity> group, GroupEvent groupEvent)
        : this(new[] { group }, new[] { groupEvent })
    {
    }

    public Collector(IGroup<TEntity>[] groups, GroupEvent[] groupEvents)
    {
        if (groups.Length != groupEvents.Length)
        {
            throw new EcsException(
                "Unbalanced count with groups (" + groups.Length + ") and group events (" + groupEvents.Length + ").",
                "Group and group event count must be equal.");
        }

        // The arrays are kept, not copied, so the caller must not change them afterwards.
        _groups = groups;
        _groupEvents = groupEvents;
        _addEntity = AddEntity;
        // A group of another class, or one without a registry, is skipped here but still
        // subscribed to below.
        for (var i = 0; i < groups.Length; i++)
        {
            (groups[i] as Group<TEntity>)?.registry?.RegisterCollector(this);
        }

        Activate();
    }

    public OrderedEntitySet<TEntity> collectedEntities => _collectedEntities;

    public int count => _collectedEntities.Count;

    public void Activate()
    {
        // Removing the handler before adding it keeps one subscription per event, even when
        // Activate runs twice or a group is listed twice.
        for (var i = 0; i < _groups.Length; i++)
        {
            var group = _groups[i];
            switch (_groupEvents[i])
            {
                case GroupEvent.Added:
                    group.OnEntityAdded -= _addEntity;
                    group.OnEntityAdded += _addEntity;
                    break;
                case GroupEvent.Removed:
                    group.OnEntityRemoved -= _addEntity;
                    group.OnEntityRemoved += _addEntity;
                    break;
                case GroupEvent.AddedOrRemoved:
                    group.OnEntityAdded -= _addEntity;
                    group.OnEntityAdded += _addEntity;
                    group.OnEntityRemoved -= _addEntity;
                    group.OnEntityRemoved += _addEntity;
                    break;
            }
        }
    }

    public void Deactivate()
    {
        for (var i = 0; i < _groups.Length; i++)
        {
            // Both events are unhooked whatever the group's GroupEvent, since removing an absent
            // handler does nothing.
            _groups[i].OnEntityAdded -= _addEntity;
            _groups[i].OnEntityRemoved -= _addEntity;
        }

        ClearCollectedEntities();
    }

    public void ClearCollectedEntities()
    {
        if (_collectedEntities.Count == 0)
        {
            return;
        }

        _collectedEntities.ReleaseAndClear(this);
    }

    public override string ToString()
    {
        if (_toStringCache == null)
        {
            var parts = new string[_groups.Length];
            for (var i = 0; i < _groups.Length; i++)
            {
                parts[i] = _groups[i].ToString()!;
            }

            _toStringCache = "Collector(" + string.Join(", ", parts) + ")";
        }

        return _toStringCache;
    }

    void AddEntity(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    {
        // Add is true only for an entity not yet in the set, so one reported by two groups before
        // a clear is retained once.
        if (_collectedEntities.Add(entity))
        {
            FramedEntity.Retain(entity, this, _framed);
        }
    }
}
