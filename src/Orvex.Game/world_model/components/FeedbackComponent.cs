using Orvex.Engine.Ecs;
using Orvex.Engine.Feedbacks;

namespace Orvex;

/// <summary>The feedback player of a feedback entity.</summary>
[Game(99)]
public class FeedbackComponent : IComponent
{
    public FeedbackPlayer value;
}
