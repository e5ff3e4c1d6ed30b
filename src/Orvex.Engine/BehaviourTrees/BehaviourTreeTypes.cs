/*
 * Scans assemblies by reflection as they are registered and fills two name tables, which the
 * lookups then only read.
 */
using System.Reflection;

namespace Orvex.Engine.BehaviourTrees;

/// <summary>The node and variable types a tree file may name, by their class names, gathered from assemblies.</summary>
public sealed class BehaviourTreeTypes
{
    private readonly Dictionary<string, Type> nodes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> variables = new(StringComparer.Ordinal);

    public BehaviourTreeTypes(params Assembly[] assemblies)
    {
        // The engine's own types go in first, so a same-named type from a passed assembly replaces
        // them.
        Register(typeof(Node).Assembly);
        foreach (var assembly in assemblies)
        {
            Register(assembly);
        }
    }

    public void Register(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            // Skips what cannot be created without arguments, such as the open generic
            // Variable<T>; BoolVariable passes.
            if (type.IsAbstract || type.IsGenericTypeDefinition || type.GetConstructor(Type.EmptyTypes) is null)
            {
                continue;
            }

            if (typeof(Node).IsAssignableFrom(type))
            {
                // The key omits the namespace, so the last type registered under a name wins.
                nodes[type.Name] = type;
            }
            else if (typeof(Variable).IsAssignableFrom(type))
            {
                variables[type.Name] = type;
            }
        }
    }

    /// <summary>
    /// Matching is case-sensitive; an unknown name gives null.
    /// </summary>
    public Type? FindNode(string name) => nodes.GetValueOrDefault(name);

    public Type? FindVariable(string name) => variables.GetValueOrDefault(name);
}
