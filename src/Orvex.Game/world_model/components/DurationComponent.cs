using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Seconds of life left, counted down.</summary>
[Game(83)]
public class DurationComponent : IComponent
{
    public float value;
}
