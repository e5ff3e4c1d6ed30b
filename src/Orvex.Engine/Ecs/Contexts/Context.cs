using System.Runtime.CompilerServices;

namespace Orvex.Engine.Ecs;

/// <summary>
/// A context of entities. It creates entities (reusing released ones), keeps one group per distinct matcher
/// up to date as components change, holds entity indices by name and knows the collectors made over its
/// groups. Main thread only.
/// </summary>
public class Context<TEntity> : IContext<TEntity>, ICollectorRegistry, IEntityOwner where TEntity : class, IEntity
{
    public event ContextEntityChanged? OnEntityCreated;
    public event ContextEntityChanged? OnEntityWillBeDestroyed;
    public event ContextEntityChanged? OnEntityDestroyed;
    public event ContextGroupChanged? OnGroupCreated;

    readonly int _totalComponents;
    readonly int _startCreationIndex;
    readonly ContextInfo _contextInfo;
    readonly Func<IEntity, IAERC>? _aercFactory;
    readonly Func<TEntity> _entityFactory;
    readonly ComponentStore _store;
    readonly OrderedEntitySet<TEntity> _entities = new(64);
    readonly Stack<TEntity> _reusableEntities = new();
    readonly OrderedEntitySet<TEntity> _retainedEntities = new();
    readonly Dictionary<IMatcher<TEntity>, Group<TEntity>> _groups = new();
    readonly Group<TEntity>[][] _groupsForIndex;
    readonly Dictionary<string, IEntityIndex> _entityIndices = new();
    readonly List<ICollector> _collectors = new();
    GroupChangeRecord[] _changes = new GroupChangeRecord[16];
    int _changesTop;
    int _nextId;
    int _creationIndex;
    TEntity[]? _entitiesCache;

    /// <param name="aercFactory">The reference counter of each new entity; null lets every entity count its retains itself.</param>
    public Context(int totalComponents, int startCreationIndex, ContextInfo contextInfo, Func<IEntity, IAERC>? aercFactory, Func<TEntity> entityFactory)
    {
        _totalComponents = totalComponents;
        _startCreationIndex = startCreationIndex;
        _creationIndex = startCreationIndex;
        _contextInfo = contextInfo;
        _aercFactory = aercFactory;
        _entityFactory = entityFactory;
        if (contextInfo.componentNames.Length != totalComponents)
        {
            throw new EcsException(
                "Invalid context info for '" + contextInfo.name + "'! Expected " + totalComponents + " component names but got "
                + contextInfo.componentNames.Length + ".",
                "The context info must name every component of the context.");
        }

        _store = new ComponentStore(totalComponents, contextInfo) { owner = this };
        _groupsForIndex = new Group<TEntity>[totalComponents][];
        for (var i = 0; i < totalComponents; i++)
        {
            _groupsForIndex[i] = Array.Empty<Group<TEntity>>();
        }
    }

    public int totalComponents => _totalComponents;
    public int count => _entities.Count;
    public int reusableEntitiesCount => _reusableEntities.Count;
    public int retainedEntitiesCount => _retainedEntities.Count;
    public ContextInfo contextInfo => _contextInfo;
    public ComponentPool[] componentPools => _store.pools;

    /// <summary>The components of the context's entities by index and entity id.</summary>
    public ComponentStore components => _store;

    /// <summary>
    /// The column of a component index, typed, to read by the ids of a group. Valid while no entity is
    /// created: take it again after creating entities.
    /// </summary>
    public ComponentColumn<T> GetColumn<T>(int index) where T : class, IComponent => _store.GetColumn<T>(index);
    public IEcsLog log { get; set; } = ConsoleEcsLog.Instance;

    public TEntity CreateEntity()
    {
        TEntity entity;
        if (_reusableEntities.Count > 0)
        {
            // A reused entity keeps its id: ids come back only with released entities.
            entity = _reusableEntities.Pop();
        }
        else
        {
            entity = _entityFactory();
            if (entity is not Entity framed)
            {
                throw new EcsException(
                    "'" + this + "' cannot hold the entity " + entity.GetType().Name + "!",
                    "The entities of a context derive from the framework's Entity.");
            }

            var id = _nextId++;
            _store.Reserve(id);
            framed.Bind(id, _store, _aercFactory?.Invoke(entity));
        }

        var created = Unsafe.As<Entity>(entity);
        created.Reactivate(_creationIndex++);
        _entities.Add(entity, created.id);
        created.Retain(this);
        _entitiesCache = null;
        OnEntityCreated?.Invoke(this, entity);
        return entity;
    }

    /// <summary>How many ids the context has handed out: one per entity object it has made.</summary>
    public int idCount => _nextId;

    public bool HasEntity(TEntity entity) => _entities.Contains(entity);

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

    public IGroup<TEntity> GetGroup(IMatcher<TEntity> matcher)
    {
        if (_groups.TryGetValue(matcher, out var group))
        {
            return group;
        }

        group = new Group<TEntity>(matcher) { registry = this };
        foreach (var entity in _entities)
        {
            group.HandleEntitySilently(entity);
        }

        _groups.Add(matcher, group);
        var indices = matcher.indices;
        for (var i = 0; i < indices.Length; i++)
        {
            // A new array, so a change already going through the old one is not disturbed.
            var groups = _groupsForIndex[indices[i]];
            var grown = new Group<TEntity>[groups.Length + 1];
            groups.CopyTo(grown, 0);
            grown[groups.Length] = group;
            _groupsForIndex[indices[i]] = grown;
        }

        OnGroupCreated?.Invoke(this, group);
        return group;
    }

    public void AddEntityIndex(IEntityIndex entityIndex)
    {
        if (_entityIndices.ContainsKey(entityIndex.name))
        {
            throw new EcsException(
                "Cannot add EntityIndex '" + entityIndex.name + "' to context '" + this + "'!",
                "An EntityIndex with this name has already been added.");
        }

        _entityIndices.Add(entityIndex.name, entityIndex);
    }

    public IEntityIndex GetEntityIndex(string name)
    {
        if (!_entityIndices.TryGetValue(name, out var entityIndex))
        {
            throw new EcsException(
                "Cannot get EntityIndex '" + name + "' from context '" + this + "'!",
                "No EntityIndex with this name has been added.");
        }

        return entityIndex;
    }

    /// <summary>Destroys every entity; an error when one of them is still retained by another owner.</summary>
    public void DestroyAllEntities()
    {
        DestroyEachEntity();
        if (_retainedEntities.Count > 0)
        {
            throw new EcsException(
                "'" + this + "' detected retained entities although all entities got destroyed!",
                "Did you release all entities? Retained: " + DescribeRetainedEntities());
        }
    }

    public void ResetCreationIndex() => _creationIndex = _startCreationIndex;

    public void ClearComponentPool(int index) => _store.pools[index].Clear();

    public void ClearComponentPools()
    {
        for (var i = 0; i < _totalComponents; i++)
        {
            ClearComponentPool(i);
        }
    }

    public void Reset()
    {
        DestroyEachEntity();
        for (var i = 0; i < _collectors.Count; i++)
        {
            _collectors[i].ClearCollectedEntities();
        }

        if (_retainedEntities.Count > 0)
        {
            log.Error("Reset of context '" + this + "' leaves " + _retainedEntities.Count
                + " destroyed entities retained by other owners: " + DescribeRetainedEntities());
        }

        ResetCreationIndex();
    }

    public override string ToString() => _contextInfo.name;

    void ICollectorRegistry.RegisterCollector(ICollector collector)
    {
        if (!_collectors.Contains(collector))
        {
            _collectors.Add(collector);
        }
    }

    void DestroyEachEntity()
    {
        var entities = GetEntities();
        for (var i = 0; i < entities.Length; i++)
        {
            if (entities[i].isEnabled)
            {
                entities[i].Destroy();
            }
        }
    }

    string DescribeRetainedEntities()
    {
        var text = new System.Text.StringBuilder();
        foreach (var entity in _retainedEntities)
        {
            if (text.Length > 0)
            {
                text.Append(", ");
            }

            text.Append(entity);
            if (entity.aerc is SafeAERC safe)
            {
                text.Append(" held by [").Append(string.Join(", ", safe.owners)).Append(']');
            }
        }

        return text.ToString();
    }

    void IEntityOwner.ComponentAdded(Entity entity, int index, IComponent component) =>
        UpdateGroups(entity, index, component);

    void IEntityOwner.ComponentRemoved(Entity entity, int index, IComponent component) =>
        UpdateGroups(entity, index, component);

    void IEntityOwner.ComponentReplaced(Entity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        var typed = Unsafe.As<TEntity>(entity);
        // Read the list on every step: a handler may make a group, which joins the end of a new list.
        for (var i = 0; i < _groupsForIndex[index].Length; i++)
        {
            _groupsForIndex[index][i].UpdateEntity(entity, typed, index, previousComponent, newComponent);
        }
    }

    /// <summary>
    /// Updates the membership of every group of the index first, then raises the groups' events, so every
    /// group is current inside each handler. Handlers may change entities again: their changes are
    /// recorded above this one's on the same change array.
    /// </summary>
    void UpdateGroups(Entity entity, int index, IComponent component)
    {
        var groups = _groupsForIndex[index];
        if (groups.Length == 0)
        {
            return;
        }

        var typed = Unsafe.As<TEntity>(entity);
        var first = _changesTop;
        if (first + groups.Length > _changes.Length)
        {
            Array.Resize(ref _changes, Math.Max(_changes.Length * 2, first + groups.Length));
        }

        var changes = _changes;
        var top = first;
        for (var i = 0; i < groups.Length; i++)
        {
            var change = groups[i].HandleEntity(entity, typed);
            if (change != GroupChange.None)
            {
                changes[top].group = groups[i];
                changes[top].change = change;
                top++;
            }
        }

        if (top == first)
        {
            return;
        }

        _changesTop = top;
        try
        {
            for (var i = first; i < top; i++)
            {
                // The array may have grown under a nested change; read the record from the current one.
                ref var record = ref _changes[i];
                if (record.change == GroupChange.Added)
                {
                    record.group.RaiseAdded(typed, index, component);
                }
                else
                {
                    record.group.RaiseRemoved(typed, index, component);
                }
            }
        }
        finally
        {
            for (var i = first; i < top; i++)
            {
                _changes[i].group = null!;
            }

            _changesTop = first;
        }
    }

    void IEntityOwner.Released(Entity entity)
    {
        if (entity.isEnabled)
        {
            throw new EcsException(
                "Entity " + entity + " was released but is still enabled!",
                "An entity may only be released once it has been destroyed.");
        }

        var typed = Unsafe.As<TEntity>(entity);
        entity.ForgetOwnerRelease();
        entity.RemoveAllOnEntityReleasedHandlers();
        _retainedEntities.RemoveId(entity.id);
        _reusableEntities.Push(typed);
    }

    void IEntityOwner.DestroyRequested(Entity entity)
    {
        var typed = Unsafe.As<TEntity>(entity);
        if (!_entities.RemoveId(entity.id))
        {
            throw new EcsException(
                "'" + this + "' cannot destroy " + entity + "!",
                "This cannot happen!?");
        }

        _entitiesCache = null;
        OnEntityWillBeDestroyed?.Invoke(this, entity);
        entity.InternalDestroy();
        OnEntityDestroyed?.Invoke(this, entity);

        if (entity.retainCount == 1)
        {
            // Only the context holds it: it can be reused at once.
            entity.ForgetOwnerRelease();
            _reusableEntities.Push(typed);
            entity.Release(this);
            entity.RemoveAllOnEntityReleasedHandlers();
        }
        else
        {
            _retainedEntities.Add(typed, entity.id);
            entity.Release(this);
        }
    }

    struct GroupChangeRecord
    {
        public Group<TEntity> group;
        public GroupChange change;
    }
}
