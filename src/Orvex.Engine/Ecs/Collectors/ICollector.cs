namespace Orvex.Engine.Ecs;

/// <summary>Gathers the entities that group events report, each once, until it is cleared.</summary>
public interface ICollector
{
    int count { get; }

    void Activate();

    void Deactivate();

    void ClearCollectedEntities();
}

public interface ICollector<TEntity> : ICollector where TEntity : class, IEntity
{
    /// <summary>The collected entities in the order they were first collected.</summary>
    OrderedEntitySet<TEntity> collectedEntities { get; }
}

/// <summary>The context that learns of every collector made over its groups, so a reset can empty them.</summary>
internal interface ICollectorRegistry
{
    void RegisterCollector(ICollector collector);
}
