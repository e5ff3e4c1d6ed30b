namespace Orvex.Engine.Ecs;

/// <summary>Maps a key to the set of entities under it; a key no entity has gives an empty set.</summary>
public class EntityIndex<TEntity, TKey> : AbstractEntityIndex<TEntity, TKey>
    where TEntity : class, IEntity
    where TKey : notnull
{
    readonly Dictionary<TKey, HashSet<TEntity>> _index;
    readonly Stack<HashSet<TEntity>> _spareSets = new();
    readonly HashSet<TEntity> _empty = new(ReferenceEqualityComparer.Instance);

    public EntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey> getKey)
        : this(name, group, getKey, null)
    {
    }

    public EntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey>? getKey, IEqualityComparer<TKey>? comparer)
        : base(name, group, getKey)
    {
        _index = new Dictionary<TKey, HashSet<TEntity>>(comparer);
        Activate();
    }

    /// <summary>
    /// The entities under the key. The set belongs to the index: read it at once and do not change it
    /// (on a miss it is an empty set shared by every miss).
    /// </summary>
    public HashSet<TEntity> GetEntities(TKey key) => _index.TryGetValue(key, out var entities) ? entities : _empty;

    protected override void AddEntity(TKey key, TEntity entity)
    {
        if (!_index.TryGetValue(key, out var entities))
        {
            entities = _spareSets.Count > 0 ? _spareSets.Pop() : new HashSet<TEntity>(ReferenceEqualityComparer.Instance);
            _index.Add(key, entities);
        }

        entities.Add(entity);
    }

    protected override void RemoveEntity(TKey key, TEntity entity)
    {
        if (!_index.TryGetValue(key, out var entities))
        {
            return;
        }

        entities.Remove(entity);
        if (entities.Count == 0)
        {
            _index.Remove(key);
            _spareSets.Push(entities);
        }
    }

    protected override void Clear()
    {
        foreach (var entities in _index.Values)
        {
            entities.Clear();
            _spareSets.Push(entities);
        }

        _index.Clear();
    }
}
