using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The objects holding the pause.</summary>
[Game(157)]
[Unique]
public class PausedObjectsComponent : IComponent
{
    public HashSet<object> objects;
}
