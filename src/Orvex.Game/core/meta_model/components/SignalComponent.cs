using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>One entity per raised signal, made by a signal button or a signal event; heard by signal activators, invokers and signal windows; destroyed in the cleanup phase of the step in which its event ran.</summary>
[Meta(67)]
[Event(EventTarget.Any, EventType.Added, 18)]
[Cleanup(CleanupMode.DestroyEntity, 1)]
public class SignalComponent : IComponent
{
    public Signal value;
}
