namespace Orvex.Common;

/// <summary>
/// Marks a class the storage service may re-create from stored text. Only marked, concrete, non-generic types
/// of the game's own assemblies are ever instantiated from a stored type name; a subclass needs its own mark.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false, AllowMultiple = false)]
public sealed class StorableAttribute : Attribute
{
}
