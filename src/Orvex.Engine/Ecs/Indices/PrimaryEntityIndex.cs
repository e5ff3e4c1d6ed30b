namespace Orvex.Engine.Ecs;

/// <summary>Maps a key to at most one entity; a second entity under a key already present is an error.</summary>
public class PrimaryEntityIndex<TEntity, TKey> : AbstractEntityIndex<TEntity, TKey>
    where TEntity : class, IEntity
    where TKey : notnull
{
    readonly Dictionary<TKey, TEntity> _index;

    public PrimaryEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey> getKey)
        : this(name, group, getKey, null)
    {
    }

    public PrimaryEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey>? getKey, IEqualityComparer<TKey>? comparer)
        : base(name, group, getKey)
    {
        _index = new Dictionary<TKey, TEntity>(comparer);
        Activate();
    }

    public int count => _index.Count;

    /// <summary>The entity under the key, or null.</summary>
    public TEntity? GetEntity(TKey key) => _index.TryGetValue(key, out var entity) ? entity : null;

    protected override void AddEntity(TKey key, TEntity entity)
    {
        if (_index.ContainsKey(key))
        {
            throw new EcsException(
                "Entity for key '" + key + "' already exists in entity index '" + _name + "'!",
                "Only one entity for a primary key is allowed.");
        }

        _index.Add(key, entity);
    }

    protected override void RemoveEntity(TKey key, TEntity entity)
    {
        if (_index.TryGetValue(key, out var indexed) && ReferenceEquals(indexed, entity))
        {
            _index.Remove(key);
        }
    }

    protected override void Clear() => _index.Clear();
}
