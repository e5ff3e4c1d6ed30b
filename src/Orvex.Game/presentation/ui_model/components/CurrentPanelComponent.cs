using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Held by the panel entity shown now.</summary>
[Ui(13)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 0)]
public class CurrentPanelComponent : IComponent
{
}
