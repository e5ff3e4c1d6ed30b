namespace Orvex.Engine.Injection;

/// <summary>
/// Marks what the container fills: fields (any visibility, base classes included), methods (normally
/// <c>Init</c>, called after every field is set, base class first), the constructor to use, and method or
/// constructor parameters that need an identifier or may stay empty.
/// </summary>
[AttributeUsage(
    AttributeTargets.Field | AttributeTargets.Method | AttributeTargets.Constructor | AttributeTargets.Parameter,
    Inherited = true, AllowMultiple = false)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>Only a binding made with the same identifier (<c>WithId</c>) answers this member.</summary>
    public object? Id { get; set; }

    /// <summary>When nothing is bound, a field keeps its value and a parameter gets its type's default.</summary>
    public bool Optional { get; set; }
}
