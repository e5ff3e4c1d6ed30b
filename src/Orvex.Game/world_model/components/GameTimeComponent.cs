using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Seconds of gameplay so far (grows by the frame's delta time).</summary>
[Game(109)]
[Unique]
public class GameTimeComponent : IComponent
{
    public float value;
}
