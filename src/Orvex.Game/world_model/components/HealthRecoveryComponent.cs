using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>startTime: game time of the next recovery step; amount: health added per step; speed: seconds between steps.</summary>
[Game(134)]
public class HealthRecoveryComponent : IComponent
{
    public float startTime;
    public float amount;
    public float speed;
}
