using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The selected button.</summary>
[Ui(35)]
[Unique]
[Event(EventTarget.Self, EventType.Added, 8)]
[Event(EventTarget.Self, EventType.Removed, 9)]
public class SelectedButtonComponent : IComponent
{
}
