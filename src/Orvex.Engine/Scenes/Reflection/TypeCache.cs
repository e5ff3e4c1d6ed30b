/*
 * Answers questions about component types from dictionaries that are filled on first request, so
 * reflection runs once per key. The scheduler, for instance, asks for callback info whenever it
 * registers a behaviour, and only the first of a type pays for the lookup. Entries are not removed
 * here, and the dictionaries are used without locks.
 */
using Orvex.Engine.Scenes.Cloning;

namespace Orvex.Engine.Scenes.Reflection;

/// <summary>
/// What the world learns about component types by reflection, found once per type and kept:
/// factories, overridden callbacks, methods by name and field plans for cloning. Main thread only.
/// </summary>
internal sealed class TypeCache
{
    private readonly Dictionary<Type, Func<Component>> factories = new();
    private readonly Dictionary<Type, BehaviourTypeInfo> behaviours = new();
    /// <summary>
    /// Kept apart from the parameterless table because the same key can give different answers: for
    /// a type with Hit() and Hit(int), this one holds the joined form and the other holds Hit()
    /// alone.
    /// </summary>
    private readonly Dictionary<(Type Type, string Name), MessageMethod?> messages = new();
    private readonly Dictionary<(Type Type, string Name), MessageMethod?> parameterless = new();
    private readonly Dictionary<Type, ComponentFieldPlan> fieldPlans = new();

    public Component CreateComponent(Type type)
    {
        if (!factories.TryGetValue(type, out var factory))
        {
            // The checks run only on a cache miss, since a type gets a factory only after passing
            // them. A rejected type is not stored and throws again on the next request.
            if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.ContainsGenericParameters)
            {
                throw new ArgumentException($"{type.FullName} is not a concrete component type.", nameof(type));
            }

            if (type.GetConstructor(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes) is null)
            {
                throw new ArgumentException($"{type.FullName} has no parameterless constructor.", nameof(type));
            }

            // A non-public constructor is accepted too. If the constructor throws, the caller sees
            // a TargetInvocationException around the error.
            factory = () => (Component)Activator.CreateInstance(type, nonPublic: true)!;
            factories[type] = factory;
        }

        return factory();
    }

    public BehaviourTypeInfo GetBehaviourInfo(Type type)
    {
        if (!behaviours.TryGetValue(type, out var info))
        {
            info = BehaviourTypeInfo.Of(type);
            behaviours[type] = info;
        }

        return info;
    }

    public MessageMethod? GetMethod(Type type, string name)
    {
        if (!messages.TryGetValue((type, name), out var method))
        {
            method = MessageMethod.Find(type, name);
            // A null result is stored as well, so asking again for a name the type lacks costs one
            // dictionary lookup and no second search.
            messages[(type, name)] = method;
        }

        return method;
    }

    public MessageMethod? GetParameterlessMethod(Type type, string name)
    {
        if (!parameterless.TryGetValue((type, name), out var method))
        {
            method = MessageMethod.FindParameterless(type, name);
            parameterless[(type, name)] = method;
        }

        return method;
    }

    public ComponentFieldPlan GetFieldPlan(Type type)
    {
        if (!fieldPlans.TryGetValue(type, out var plan))
        {
            plan = ComponentFieldPlan.For(type);
            fieldPlans[type] = plan;
        }

        return plan;
    }
}
