using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Direction and game time of a swipe-force request.</summary>
[Game(198)]
public class SwipeForceRequestComponent : IComponent
{
    public ESwipeDirection swipeDirection;
    public float time;
}
