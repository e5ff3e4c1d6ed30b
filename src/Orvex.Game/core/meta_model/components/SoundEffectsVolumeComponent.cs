using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Sound-effects volume in mixer decibels; "ovx.sfxVolume".</summary>
[Meta(69)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 20)]
public class SoundEffectsVolumeComponent : IComponent
{
    public float value;
}
