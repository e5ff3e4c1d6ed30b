using System.Diagnostics.CodeAnalysis;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>The shared plain entity processors, by class name.</summary>
public sealed class EntityProcessorService
{
    /// <summary>Every class of the game that is a plain (not scene-behaviour) entity processor.</summary>
    public static readonly IReadOnlyList<Type> AutoProcessorTypes = FindProcessorTypes();

    private readonly Dictionary<string, IGameObjectEntity> _dict = new(StringComparer.Ordinal);

    /// <summary>Maps each processor's class name to it; a later one of the same name replaces an earlier one.</summary>
    public EntityProcessorService(List<IGameObjectEntity> processors)
    {
        ArgumentNullException.ThrowIfNull(processors);
        foreach (IGameObjectEntity processor in processors)
            _dict[processor.GetType().Name] = processor;
    }

    /// <summary>The processor of that class name.</summary>
    /// <exception cref="KeyNotFoundException">No processor has that name.</exception>
    public IGameObjectEntity GetProcessorByName(string name) => _dict[name];

    public bool TryGetProcessorByName(string? name, [NotNullWhen(true)] out IGameObjectEntity? processor)
    {
        if (name != null)
            return _dict.TryGetValue(name, out processor);
        processor = null;
        return false;
    }

    /// <summary>Nodes and variables of behaviour trees follow an entity too, but each belongs to one tree, not to everyone.</summary>
    private static bool IsBehaviourTreePart(Type type) =>
        typeof(Orvex.Engine.BehaviourTrees.Node).IsAssignableFrom(type) || typeof(Orvex.Engine.BehaviourTrees.Variable).IsAssignableFrom(type);

    private static Type[] FindProcessorTypes()
    {
        var found = new List<Type>();
        foreach (Type type in typeof(EntityProcessorService).Assembly.GetTypes())
        {
            if (type.IsClass && !type.IsAbstract && !type.ContainsGenericParameters
                && typeof(IGameObjectEntity).IsAssignableFrom(type) && !typeof(Component).IsAssignableFrom(type)
                && !IsBehaviourTreePart(type))
                found.Add(type);
        }

        found.Sort((a, b) => string.CompareOrdinal(a.FullName, b.FullName));
        return found.ToArray();
    }
}
