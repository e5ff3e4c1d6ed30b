#nullable enable
namespace Orvex;

/// <summary>The feedback entities of a target entity, by the target's creation index.</summary>
public sealed class FeedbackEntityIndex : TargetEntityIndex
{
    public FeedbackEntityIndex(GameContext context)
        : base(Contexts.OrvexFeedbackEntityIndex, context, GameMatcher.Feedback)
    {
    }

    /// <summary>The feedback entities whose target is <paramref name="target"/>; read at once, do not change.</summary>
    public HashSet<GameEntity> GetEntityFeedbacks(GameEntity target) => GetEntities(target.creationIndex);
}
