using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Request to play the feedback, holding its intensity.</summary>
[Game(100)]
[Cleanup(CleanupMode.RemoveComponent, 12)]
public class FeedbackPlayComponent : IComponent
{
    public float value;
}
