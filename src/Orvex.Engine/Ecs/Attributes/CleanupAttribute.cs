namespace Orvex.Engine.Ecs;

/// <summary>What a cleanup system does with each entity that carries its component.</summary>
public enum CleanupMode
{
    RemoveComponent = 0,
    DestroyEntity = 1,
}

/// <summary>
/// The component is a one-step request: a generated cleanup system removes it (or destroys its entity) in
/// the cleanup phase. <paramref name="order"/> is the system's place, from 1, in the context's cleanup
/// feature. A component held by several contexts names the context with <see cref="Context"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class CleanupAttribute : Attribute
{
    public CleanupAttribute(CleanupMode mode, int order)
    {
        this.mode = mode;
        this.order = order;
    }

    public readonly CleanupMode mode;
    public readonly int order;

    public string? Context { get; set; }
}
