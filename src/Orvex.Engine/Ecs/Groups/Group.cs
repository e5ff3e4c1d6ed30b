using System.Runtime.InteropServices;

namespace Orvex.Engine.Ecs;

/// <summary>
/// The entities of a context that match a matcher. The context keeps it current and raises its events:
/// added and removed after the membership of every group has been updated, and on a replace removed (with
/// the previous component), added (with the new one) and updated.
/// <para>
/// Going through a group in a system: copy it into the system's own reusable list, then index the list,
/// skipping the entities that are no longer enabled.
/// <code>
/// readonly List&lt;GameEntity&gt; _buffer = new();
/// ...
/// _group.GetEntities(_buffer);
/// for (var i = 0; i &lt; _buffer.Count; i++)
/// {
///     var entity = _buffer[i];
///     if (!entity.isEnabled) continue; // destroyed by this loop, or by what it set off
///     ...
/// }
/// </code>
/// The copy is one block copy and allocates nothing, and the loop may add, remove, replace and destroy
/// freely, on this group and any other. Entities the loop creates are not in the copy; an entity
/// destroyed and then reused by a creation in the same loop comes back enabled, so a loop that does both
/// checks what it needs of the entity as well. <c>foreach</c> over the group itself is for loops that
/// change nothing the group watches (a change stops it with an error), and <see cref="GetEntities()"/>
/// gives a cached array that is rebuilt, allocating, after every change of the group.
/// Only the hottest loops that read and write component fields and change nothing structural go over
/// <see cref="ids"/> and the context's component columns instead.
/// </para>
/// </summary>
public sealed class Group<TEntity> : IGroup<TEntity> where TEntity : class, IEntity
{
    public event GroupChanged<TEntity>? OnEntityAdded;
    public event GroupChanged<TEntity>? OnEntityRemoved;
    public event GroupUpdated<TEntity>? OnEntityUpdated;

    readonly IMatcher<TEntity> _matcher;
    readonly MaskMatcher? _mask;
    readonly OrderedEntitySet<TEntity> _entities = new();
    TEntity[]? _entitiesCache;
    string? _toStringCache;

    public Group(IMatcher<TEntity> matcher)
    {
        _matcher = matcher;
        _mask = (matcher as Matcher<TEntity>)?.mask;
    }

    /// <summary>The context that made the group, to which collectors over it report.</summary>
    internal ICollectorRegistry? registry { get; set; }

    public int count => _entities.Count;

    public IMatcher<TEntity> matcher => _matcher;

    public bool ContainsEntity(TEntity entity) => _entities.Contains(entity);

    /// <summary>
    /// The ids of the group's entities in insertion order, to read the context's component columns by.
    /// Read it at once and change nothing structural meanwhile (no add, remove, replace or destroy of a
    /// component the group looks at, no new entity): any such change may move the ids.
    /// </summary>
    public ReadOnlySpan<int> ids => _entities.ids;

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
        // Sized to the group at once and copied over: what was in the list beyond is cleared, nothing twice.
        CollectionsMarshal.SetCount(buffer, _entities.Count);
        _entities.CopyTo(CollectionsMarshal.AsSpan(buffer));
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
    internal GroupChange HandleEntity(Entity entity, TEntity typed)
    {
        var id = entity.id;
        var matches = entity.isEnabled && (_mask != null ? _mask.Matches(entity.mask) : _matcher.Matches(typed));
        if (matches)
        {
            if (!_entities.Add(typed, id))
            {
                return GroupChange.None;
            }
        }
        else if (!_entities.RemoveId(id))
        {
            return GroupChange.None;
        }

        _entitiesCache = null;
        return matches ? GroupChange.Added : GroupChange.Removed;
    }

    internal void RaiseAdded(TEntity entity, int index, IComponent component) =>
        OnEntityAdded?.Invoke(this, entity, index, component);

    internal void RaiseRemoved(TEntity entity, int index, IComponent component) =>
        OnEntityRemoved?.Invoke(this, entity, index, component);

    /// <summary>A component the matcher looks at was replaced on an entity of the group.</summary>
    internal void UpdateEntity(Entity entity, TEntity typed, int index, IComponent previousComponent, IComponent newComponent)
    {
        if (!_entities.ContainsId(entity.id))
        {
            return;
        }

        OnEntityRemoved?.Invoke(this, typed, index, previousComponent);
        OnEntityAdded?.Invoke(this, typed, index, newComponent);
        OnEntityUpdated?.Invoke(this, typed, index, previousComponent, newComponent);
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
