namespace Orvex.Engine.Ecs;

/// <summary>
/// The entities of a context that match a matcher. The context keeps it current and raises its events:
/// added and removed after the membership of every group has been updated, and on a replace removed (with
/// the previous component), added (with the new one) and updated.
/// </summary>
public sealed class Group<TEntity> : IGroup<TEntity> where TEntity : class, IEntity
{
    public event GroupChanged<TEntity>? OnEntityAdded;
    public event GroupChanged<TEntity>? OnEntityRemoved;
    public event GroupUpdated<TEntity>? OnEntityUpdated;

    readonly IMatcher<TEntity> _matcher;
    readonly OrderedEntitySet<TEntity> _entities = new();
    TEntity[]? _entitiesCache;
    string? _toStringCache;

    public Group(IMatcher<TEntity> matcher) => _matcher = matcher;

    /// <summary>The context that made the group, to which collectors over it report.</summary>
    internal ICollectorRegistry? registry { get; set; }

    public int count => _entities.Count;

    public IMatcher<TEntity> matcher => _matcher;

    public bool ContainsEntity(TEntity entity) => _entities.Contains(entity);

    public TEntity[] GetEntities()
    {
        if (_entitiesCache == null)
        {
            var array = _entities.Count == 0 ? Array.Empty<TEntity>() : new TEntity[_entities.Count];
            _entities.CopyTo(array);
            _entitiesCache = array;
        }

        return _entitiesCache;
    }

    public List<TEntity> GetEntities(List<TEntity> buffer)
    {
        buffer.Clear();
        _entities.AppendTo(buffer);
        return buffer;
    }

    public TEntity? GetSingleEntity()
    {
        var n = _entities.Count;
        if (n == 1)
        {
            return _entities.First();
        }

        if (n == 0)
        {
            return null;
        }

        throw new EcsException(
            "Cannot get the single entity from " + this + "!\nGroup contains " + n + " entities: " + string.Join(", ", GetEntities()),
            "Make sure there is always only one entity that matches " + _matcher + ".");
    }

    public OrderedEntitySet<TEntity>.Enumerator GetEnumerator() => _entities.GetEnumerator();

    /// <summary>Adds or removes the entity by the matcher without raising an event.</summary>
    public void HandleEntitySilently(TEntity entity)
    {
        if (entity.isEnabled && _matcher.Matches(entity))
        {
            AddSilently(entity);
        }
        else
        {
            RemoveSilently(entity);
        }
    }

    /// <summary>Updates membership by the matcher; returns what changed, for the context to raise later.</summary>
    internal GroupChange HandleEntity(TEntity entity)
    {
        if (entity.isEnabled && _matcher.Matches(entity))
        {
            return AddSilently(entity) ? GroupChange.Added : GroupChange.None;
        }

        return RemoveSilently(entity) ? GroupChange.Removed : GroupChange.None;
    }

    internal void RaiseAdded(TEntity entity, int index, IComponent component) =>
        OnEntityAdded?.Invoke(this, entity, index, component);

    internal void RaiseRemoved(TEntity entity, int index, IComponent component) =>
        OnEntityRemoved?.Invoke(this, entity, index, component);

    /// <summary>A component the matcher looks at was replaced on an entity of the group.</summary>
    internal void UpdateEntity(TEntity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        if (!_entities.Contains(entity))
        {
            return;
        }

        OnEntityRemoved?.Invoke(this, entity, index, previousComponent);
        OnEntityAdded?.Invoke(this, entity, index, newComponent);
        OnEntityUpdated?.Invoke(this, entity, index, previousComponent, newComponent);
    }

    public override string ToString() => _toStringCache ??= "Group(" + _matcher + ")";

    bool AddSilently(TEntity entity)
    {
        if (!_entities.Add(entity))
        {
            return false;
        }

        _entitiesCache = null;
        return true;
    }

    bool RemoveSilently(TEntity entity)
    {
        if (!_entities.Remove(entity))
        {
            return false;
        }

        _entitiesCache = null;
        return true;
    }
}

internal enum GroupChange : byte
{
    None,
    Added,
    Removed,
}
