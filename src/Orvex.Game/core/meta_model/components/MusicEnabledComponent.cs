using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Music on; loaded from "ovx.music" and written back on change by the audio systems; off silences the music mixer group.</summary>
[Meta(61)]
[Unique]
[Event(EventTarget.Any, EventType.Added, 14)]
public class MusicEnabledComponent : IComponent
{
}
