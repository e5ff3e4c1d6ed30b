namespace Orvex.Engine.Ecs;

/// <summary>Who hears an event: listeners registered on any entity, or on the changed entity itself.</summary>
public enum EventTarget
{
    Any = 0,
    Self = 1,
}

/// <summary>What raises an event: the component being added (or replaced), or being removed.</summary>
public enum EventType
{
    Added = 0,
    Removed = 1,
}

/// <summary>
/// Declares an event of the component. The generator writes its listener interface, its listener-list
/// component (at <paramref name="listenerIndex"/> in the context's lookup) and its event system. The
/// events of one component keep their declaration order. A component held by several contexts names the
/// context of each of its events with <see cref="Context"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class EventAttribute : Attribute
{
    public EventAttribute(EventTarget target, EventType type, int listenerIndex)
    {
        this.target = target;
        this.type = type;
        this.listenerIndex = listenerIndex;
    }

    public readonly EventTarget target;
    public readonly EventType type;
    public readonly int listenerIndex;

    /// <summary>The context the event belongs to; needed only when the component is in several contexts.</summary>
    public string? Context { get; set; }
}
