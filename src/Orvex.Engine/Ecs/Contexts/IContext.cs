namespace Orvex.Engine.Ecs;

public delegate void ContextEntityChanged(IContext context, IEntity entity);

public delegate void ContextGroupChanged(IContext context, IGroup group);

/// <summary>A container of entities with a fixed number of component slots.</summary>
public interface IContext
{
    event ContextEntityChanged? OnEntityCreated;
    event ContextEntityChanged? OnEntityWillBeDestroyed;
    event ContextEntityChanged? OnEntityDestroyed;
    event ContextGroupChanged? OnGroupCreated;

    int totalComponents { get; }
    int count { get; }
    int reusableEntitiesCount { get; }
    int retainedEntitiesCount { get; }
    ContextInfo contextInfo { get; }
    ComponentPool[] componentPools { get; }

    /// <summary>Where the context reports what it survives instead of throwing.</summary>
    IEcsLog log { get; set; }

    void DestroyAllEntities();

    void AddEntityIndex(IEntityIndex entityIndex);

    IEntityIndex GetEntityIndex(string name);

    void ResetCreationIndex();

    void ClearComponentPool(int index);

    void ClearComponentPools();

    /// <summary>
    /// Destroys every entity, empties every collector made over the context's groups and restarts creation
    /// indices; groups and entity indices stay, emptied.
    /// </summary>
    void Reset();
}

public interface IContext<TEntity> : IContext where TEntity : class, IEntity
{
    TEntity CreateEntity();

    bool HasEntity(TEntity entity);

    TEntity[] GetEntities();

    IGroup<TEntity> GetGroup(IMatcher<TEntity> matcher);
}

/// <summary>The root that holds every context of a game.</summary>
public interface IContexts
{
    IContext[] allContexts { get; }
}
