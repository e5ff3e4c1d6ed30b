namespace Orvex.Engine.Ecs;

public delegate void GroupChanged<TEntity>(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    where TEntity : class, IEntity;

public delegate void GroupUpdated<TEntity>(IGroup<TEntity> group, TEntity entity, int index, IComponent previousComponent, IComponent newComponent)
    where TEntity : class, IEntity;

/// <summary>The entities of one context that match a matcher, kept current as components change.</summary>
public interface IGroup
{
    int count { get; }
}

public interface IGroup<TEntity> : IGroup where TEntity : class, IEntity
{
    event GroupChanged<TEntity>? OnEntityAdded;
    event GroupChanged<TEntity>? OnEntityRemoved;
    event GroupUpdated<TEntity>? OnEntityUpdated;

    IMatcher<TEntity> matcher { get; }

    bool ContainsEntity(TEntity entity);

    /// <summary>
    /// The ids of the group's entities in insertion order, to read the context's component columns by.
    /// Read it at once and change nothing structural meanwhile: any add, remove or destroy may move the ids.
    /// </summary>
    ReadOnlySpan<int> ids { get; }

    /// <summary>The group's entities in insertion order; the array is cached until the group changes.</summary>
    TEntity[] GetEntities();

    /// <summary>Empties the buffer, fills it with the group's entities and returns it.</summary>
    List<TEntity> GetEntities(List<TEntity> buffer);

    /// <summary>Null when the group is empty, its entity when it holds one; an error when it holds several.</summary>
    TEntity? GetSingleEntity();

    OrderedEntitySet<TEntity>.Enumerator GetEnumerator();
}
