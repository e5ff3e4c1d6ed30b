namespace Orvex.Engine.Ecs;

/// <summary>
/// A context of entities. It creates entities (reusing released ones), keeps one group per distinct matcher
/// up to date as components change, holds entity indices by name and knows the collectors made over its
/// groups. Main thread only.
/// </summary>
public class Context<TEntity> : IContext<TEntity>, ICollectorRegistry where TEntity : class, IEntity
{
    public event ContextEntityChanged? OnEntityCreated;
    public event ContextEntityChanged? OnEntityWillBeDestroyed;
    public event ContextEntityChanged? OnEntityDestroyed;
    public event ContextGroupChanged? OnGroupCreated;

    readonly int _totalComponents;
    readonly int _startCreationIndex;
    readonly ContextInfo _contextInfo;
    readonly Func<IEntity, IAERC> _aercFactory;
    readonly Func<TEntity> _entityFactory;
    readonly Stack<IComponent>[] _componentPools;
    readonly OrderedEntitySet<TEntity> _entities = new(64);
    readonly Stack<TEntity> _reusableEntities = new();
    readonly HashSet<TEntity> _retainedEntities = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<IMatcher<TEntity>, Group<TEntity>> _groups = new();
    readonly List<Group<TEntity>>?[] _groupsForIndex;
    readonly Dictionary<string, IEntityIndex> _entityIndices = new();
    readonly List<ICollector> _collectors = new();
    readonly Stack<List<(Group<TEntity> group, GroupChange change)>> _changeBuffers = new();
    readonly EntityComponentChanged _cachedComponentAddedOrRemoved;
    readonly EntityComponentReplaced _cachedComponentReplaced;
    readonly EntityEvent _cachedEntityReleased;
    readonly EntityEvent _cachedDestroyEntity;
    int _creationIndex;
    TEntity[]? _entitiesCache;

    public Context(int totalComponents, int startCreationIndex, ContextInfo contextInfo, Func<IEntity, IAERC> aercFactory, Func<TEntity> entityFactory)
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

        _componentPools = new Stack<IComponent>[totalComponents];
        _groupsForIndex = new List<Group<TEntity>>?[totalComponents];
        _cachedComponentAddedOrRemoved = UpdateGroupsComponentAddedOrRemoved;
        _cachedComponentReplaced = UpdateGroupsComponentReplaced;
        _cachedEntityReleased = OnEntityReleased;
        _cachedDestroyEntity = OnDestroyEntity;
    }

    public int totalComponents => _totalComponents;
    public int count => _entities.Count;
    public int reusableEntitiesCount => _reusableEntities.Count;
    public int retainedEntitiesCount => _retainedEntities.Count;
    public ContextInfo contextInfo => _contextInfo;
    public Stack<IComponent>[] componentPools => _componentPools;
    public IEcsLog log { get; set; } = ConsoleEcsLog.Instance;

    public TEntity CreateEntity()
    {
        TEntity entity;
        if (_reusableEntities.Count > 0)
        {
            entity = _reusableEntities.Pop();
            entity.Reactivate(_creationIndex++);
        }
        else
        {
            entity = _entityFactory();
            entity.Initialize(_creationIndex++, _totalComponents, _componentPools, _contextInfo, _aercFactory(entity));
        }

        _entities.Add(entity);
        entity.Retain(this);
        _entitiesCache = null;
        entity.OnComponentAdded += _cachedComponentAddedOrRemoved;
        entity.OnComponentRemoved += _cachedComponentAddedOrRemoved;
        entity.OnComponentReplaced += _cachedComponentReplaced;
        entity.OnEntityReleased += _cachedEntityReleased;
        entity.OnDestroyEntity += _cachedDestroyEntity;
        OnEntityCreated?.Invoke(this, entity);
        return entity;
    }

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
            var list = _groupsForIndex[indices[i]] ??= new List<Group<TEntity>>();
            list.Add(group);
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

    public void ClearComponentPool(int index) => _componentPools[index]?.Clear();

    public void ClearComponentPools()
    {
        for (var i = 0; i < _componentPools.Length; i++)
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

    void UpdateGroupsComponentAddedOrRemoved(IEntity entity, int index, IComponent component)
    {
        var groups = _groupsForIndex[index];
        if (groups == null)
        {
            return;
        }

        var tEntity = (TEntity)entity;
        var changes = _changeBuffers.Count > 0 ? _changeBuffers.Pop() : new List<(Group<TEntity>, GroupChange)>();
        for (var i = 0; i < groups.Count; i++)
        {
            var change = groups[i].HandleEntity(tEntity);
            if (change != GroupChange.None)
            {
                changes.Add((groups[i], change));
            }
        }

        try
        {
            for (var i = 0; i < changes.Count; i++)
            {
                var (group, change) = changes[i];
                if (change == GroupChange.Added)
                {
                    group.RaiseAdded(tEntity, index, component);
                }
                else
                {
                    group.RaiseRemoved(tEntity, index, component);
                }
            }
        }
        finally
        {
            changes.Clear();
            _changeBuffers.Push(changes);
        }
    }

    void UpdateGroupsComponentReplaced(IEntity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        var groups = _groupsForIndex[index];
        if (groups == null)
        {
            return;
        }

        var tEntity = (TEntity)entity;
        for (var i = 0; i < groups.Count; i++)
        {
            groups[i].UpdateEntity(tEntity, index, previousComponent, newComponent);
        }
    }

    void OnEntityReleased(IEntity entity)
    {
        if (entity.isEnabled)
        {
            throw new EcsException(
                "Entity " + entity + " was released but is still enabled!",
                "An entity may only be released once it has been destroyed.");
        }

        var tEntity = (TEntity)entity;
        tEntity.RemoveAllOnEntityReleasedHandlers();
        _retainedEntities.Remove(tEntity);
        _reusableEntities.Push(tEntity);
    }

    void OnDestroyEntity(IEntity entity)
    {
        var tEntity = (TEntity)entity;
        if (!_entities.Remove(tEntity))
        {
            throw new EcsException(
                "'" + this + "' cannot destroy " + entity + "!",
                "This cannot happen!?");
        }

        _entitiesCache = null;
        OnEntityWillBeDestroyed?.Invoke(this, entity);
        tEntity.InternalDestroy();
        OnEntityDestroyed?.Invoke(this, entity);

        if (tEntity.retainCount == 1)
        {
            // Only the context holds it: it can be reused at once.
            tEntity.OnEntityReleased -= _cachedEntityReleased;
            _reusableEntities.Push(tEntity);
            tEntity.Release(this);
            tEntity.RemoveAllOnEntityReleasedHandlers();
        }
        else
        {
            _retainedEntities.Add(tEntity);
            tEntity.Release(this);
        }
    }
}
