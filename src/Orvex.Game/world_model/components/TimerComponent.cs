using Orvex.Engine.Ecs;

namespace _Game.Sources.Features.Timer.Components;

/// <summary>A pending delayed callback: dueTime is the reading of the chosen clock at which it is due.</summary>
[Game(0)]
public class TimerComponent : IComponent
{
    public float dueTime;
    public TimeMode timeMode;
    public Action callback;
}
