using System.Reflection;

namespace Orvex.Common;

/// <summary>
/// Finds a type by the full name written in a stored box, among the <see cref="StorableAttribute"/> types of a
/// fixed set of assemblies. Anything else (unknown, unmarked, abstract, generic, or a name that would reach
/// into other assemblies) gives null, so stored text can never choose what gets instantiated.
/// </summary>
public sealed class StorableTypes
{
    private readonly Assembly[] _assemblies;

    public StorableTypes(params Assembly[] assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        _assemblies = (Assembly[])assemblies.Clone();
    }

    /// <summary>The storable types of the game's own assembly.</summary>
    public static StorableTypes OfGame { get; } = new(typeof(StorableTypes).Assembly);

    public Type? Find(string? fullName)
    {
        // Generic arguments and assembly names are written with brackets and commas: never follow them.
        if (string.IsNullOrEmpty(fullName) || fullName.AsSpan().IndexOfAny('[', ',') >= 0)
            return null;

        foreach (Assembly assembly in _assemblies)
        {
            Type? type = assembly.GetType(fullName, throwOnError: false, ignoreCase: false);
            if (type != null && IsStorable(type))
                return type;
        }
        return null;
    }

    private static bool IsStorable(Type type) =>
        type.IsDefined(typeof(StorableAttribute), inherit: false)
        && !type.IsAbstract
        && !type.IsInterface
        && !type.IsGenericType;
}
