using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>An automatic action is pending because the camera's aim ray hits an auto-action target.</summary>
[Input(8)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 1)]
[Event(EventTarget.Any, EventType.Removed, 2)]
public class InputAutoActionComponent : IComponent
{
    public AutoActionType value;
    public float time;
}
