using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The feedback player of a feedback entity.</summary>
[Game(99)]
public class FeedbackComponent : IComponent
{
    public object value;
}
