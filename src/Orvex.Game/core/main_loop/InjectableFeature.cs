using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// A feature whose systems receive services from the container although they are made by hand: the container's
/// injection is passed on to every member. A nested feature stands in all four member lists of its parent, so the
/// walk reaches it (and injects its members again) once per list; an injected system only stores references, so
/// repeating it changes nothing. Members that are plain features (the generated event and cleanup features) are
/// injected themselves but not walked into.
/// </summary>
public class InjectableFeature : Feature
{
    public InjectableFeature()
    {
    }

    /// <summary>The name is not kept: features are told apart by their class.</summary>
    public InjectableFeature(string name)
        : base(name)
    {
    }

    /// <summary>Injects this feature, then walks its member lists in this order: cleanup, execute, initialize, tear-down.</summary>
    public void IncjectSelfAndChildren(DiContainer container)
    {
        InjectOrQueue(container, this);
        InjectInChilndren(_cleanupSystems, container);
        InjectInChilndren(_executeSystems, container);
        InjectInChilndren(_initializeSystems, container);
        InjectInChilndren(_tearDownSystems, container);
    }

    /// <summary>Each member in list order: an injectable feature is walked, anything else is injected without descending.</summary>
    public void InjectInChilndren(IReadOnlyList<ISystem> collection, DiContainer container)
    {
        for (var i = 0; i < collection.Count; i++)
        {
            var member = collection[i];
            if (member is InjectableFeature feature)
            {
                feature.IncjectSelfAndChildren(container);
            }
            else
            {
                InjectOrQueue(container, member);
            }
        }
    }

    /// <summary>While the container is still installing, the object waits for the end of the install; otherwise it is injected at once.</summary>
    public void InjectOrQueue(DiContainer container, object obj)
    {
        container.QueueForInject(obj);
    }
}
