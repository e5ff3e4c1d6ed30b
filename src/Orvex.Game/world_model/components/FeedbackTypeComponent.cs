using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The kind of a feedback entity.</summary>
[Game(101)]
public class FeedbackTypeComponent : IComponent
{
    public FeedbackType value;
}
