using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The open windows in the order they were opened; the last one is the top.</summary>
[Ui(40)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 3)]
public class WindowStackComponent : IComponent
{
    public List<UiEntity> value;
}
