namespace Orvex.Engine.Ecs;

/// <summary>
/// At most one entity of the context carries the component: the context offers accessors that read it from
/// that entity and create the entity when the component is set.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = false)]
public sealed class UniqueAttribute : Attribute
{
    /// <summary>
    /// When set, the context-level accessors are generated but marked obsolete with this text, for a
    /// component declared unique that in fact sits on many entities.
    /// </summary>
    public string? ContextAccessorsObsolete { get; set; }
}
