/*
 * Keeps a key-to-entity lookup in step with a group. The constructor creates one of two
 * dictionaries, then activates, which subscribes to the group and indexes the entities already in
 * it. After that the base class's handlers call AddEntity and RemoveEntity as entities join, leave
 * or have a component replaced, and each operation uses whichever dictionary exists.
 */
namespace Orvex.Engine.Ecs;

/// <summary>
/// Maps a key to at most one entity; a second entity under a key already present is an error. Given the
/// reference-equality comparer, the index keeps its keys by identity in a map of its own kind.
/// </summary>
public class PrimaryEntityIndex<TEntity, TKey> : AbstractEntityIndex<TEntity, TKey>
    where TEntity : class, IEntity
    where TKey : notnull
{
    readonly Dictionary<TKey, TEntity>? _index;
    readonly Dictionary<IdentityKey, TEntity>? _byIdentity;

    public PrimaryEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey> getKey)
        : this(name, group, getKey, null)
    {
    }

    public PrimaryEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey>? getKey, IEqualityComparer<TKey>? comparer)
        : base(name, group, getKey)
    {
        // Value-type keys stay out: IdentityKey would box them anew on each call, so equal keys
        // would never match.
        if (comparer is ReferenceEqualityComparer && !typeof(TKey).IsValueType)
        {
            _byIdentity = new Dictionary<IdentityKey, TEntity>();
        }
        else
        {
            _index = new Dictionary<TKey, TEntity>(comparer);
        }

        // Must come last: it calls AddEntity, which needs the dictionary, and it throws if two
        // entities already in the group share a key.
        Activate();
    }

    public int count => _byIdentity?.Count ?? _index!.Count;

    /// <summary>The entity under the key, or null.</summary>
    public TEntity? GetEntity(TKey key)
    {
        TEntity? entity;
        var found = _byIdentity != null ? _byIdentity.TryGetValue(new IdentityKey(key), out entity) : _index!.TryGetValue(key, out entity);
        return found ? entity : null;
    }

    protected override void AddEntity(TKey key, TEntity entity)
    {
        // TryAdd leaves an existing entry untouched, so after the exception the first entity still
        // holds the key.
        var added = _byIdentity != null ? _byIdentity.TryAdd(new IdentityKey(key), entity) : _index!.TryAdd(key, entity);
        if (!added)
        {
            throw new EcsException(
                "Entity for key '" + key + "' already exists in entity index '" + _name + "'!",
                "Only one entity for a primary key is allowed.");
        }
    }

    protected override void RemoveEntity(TKey key, TEntity entity)
    {
        if (_byIdentity != null)
        {
            var identity = new IdentityKey(key);
            // The entry goes only if it holds this very entity: if A holds the key and B was
            // refused it, B leaving the group keeps A indexed.
            if (_byIdentity.TryGetValue(identity, out var indexed) && ReferenceEquals(indexed, entity))
            {
                _byIdentity.Remove(identity);
            }
        }
        else if (_index!.TryGetValue(key, out var indexed) && ReferenceEquals(indexed, entity))
        {
            _index.Remove(key);
        }
    }

    protected override void Clear()
    {
        _byIdentity?.Clear();
        _index?.Clear();
    }
}
