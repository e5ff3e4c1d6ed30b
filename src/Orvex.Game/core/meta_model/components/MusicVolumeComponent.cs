using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Music volume in mixer decibels; "ovx.musicVolume".</summary>
[Meta(62)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 15)]
public class MusicVolumeComponent : IComponent
{
    public float value;
}
