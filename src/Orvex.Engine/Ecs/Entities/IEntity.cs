namespace Orvex.Engine.Ecs;

/// <summary>An entity: a numbered set of component slots of one context.</summary>
public interface IEntity
{
    event EntityComponentChanged? OnComponentAdded;
    event EntityComponentChanged? OnComponentRemoved;
    event EntityComponentReplaced? OnComponentReplaced;
    event EntityEvent? OnEntityReleased;
    event EntityEvent? OnDestroyEntity;

    /// <summary>The entity's place in its context, dense from 0; kept until the entity is released and reused.</summary>
    int id { get; }

    int creationIndex { get; }
    bool isEnabled { get; }
    int totalComponents { get; }
    int retainCount { get; }
    IAERC aerc { get; }
    ContextInfo contextInfo { get; }

    void AddComponent(int index, IComponent component);
    void RemoveComponent(int index);
    void ReplaceComponent(int index, IComponent? component);
    IComponent GetComponent(int index);
    bool HasComponent(int index);
    bool HasComponents(int[] indices);
    bool HasAnyComponent(int[] indices);
    void RemoveAllComponents();
    ComponentPool GetComponentPool(int index);
    T CreateComponent<T>(int index) where T : class, IComponent, new();
    int GetComponentIndices(List<int> buffer);

    void Retain(object owner);
    void Release(object owner);

    void Destroy();
    void InternalDestroy();
    void RemoveAllOnEntityReleasedHandlers();
}
