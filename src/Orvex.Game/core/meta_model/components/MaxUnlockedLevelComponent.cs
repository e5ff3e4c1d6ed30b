using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Highest unlocked level of a zone entity.</summary>
[Meta(60)]
[Event(EventTarget.Self, EventType.Added, 21)]
public class MaxUnlockedLevelComponent : IComponent
{
    public int number;
}
