using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Sound effects on; "ovx.sfx".</summary>
[Meta(68)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 19)]
public class SoundEffectsEnabledComponent : IComponent
{
}
