namespace Orvex.Engine.Ecs;

/// <summary>
/// Base of the entity indices: entities enter the index when they join its group and leave it when they
/// leave; a replaced key component is removed under its old key and added under its new one, because the
/// key function receives the component that changed (null when the index is filled from the group).
/// </summary>
public abstract class AbstractEntityIndex<TEntity, TKey> : IEntityIndex
    where TEntity : class, IEntity
    where TKey : notnull
{
    protected readonly string _name;
    protected readonly IGroup<TEntity> _group;
    readonly Func<TEntity, IComponent?, TKey>? _getKey;
    readonly GroupChanged<TEntity> _onEntityAdded;
    readonly GroupChanged<TEntity> _onEntityRemoved;

    protected AbstractEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey>? getKey)
    {
        _name = name;
        _group = group;
        _getKey = getKey;
        _onEntityAdded = OnEntityAdded;
        _onEntityRemoved = OnEntityRemoved;
    }

    public string name => _name;

    public virtual void Activate()
    {
        _group.OnEntityAdded += _onEntityAdded;
        _group.OnEntityRemoved += _onEntityRemoved;
        foreach (var entity in _group)
        {
            if (TryGetKey(entity, null, out var key))
            {
                AddEntity(key, entity);
            }
        }
    }

    public virtual void Deactivate()
    {
        _group.OnEntityAdded -= _onEntityAdded;
        _group.OnEntityRemoved -= _onEntityRemoved;
        Clear();
    }

    public override string ToString() => _name;

    /// <summary>The entity's key; false when the entity is not to be indexed.</summary>
    protected virtual bool TryGetKey(TEntity entity, IComponent? component, out TKey key)
    {
        key = _getKey!(entity, component);
        return true;
    }

    protected abstract void AddEntity(TKey key, TEntity entity);

    protected abstract void RemoveEntity(TKey key, TEntity entity);

    protected abstract void Clear();

    void OnEntityAdded(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    {
        if (TryGetKey(entity, component, out var key))
        {
            AddEntity(key, entity);
        }
    }

    void OnEntityRemoved(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    {
        if (TryGetKey(entity, component, out var key))
        {
            RemoveEntity(key, entity);
        }
    }
}
