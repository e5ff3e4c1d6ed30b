#nullable disable // nulls in this file are not annotated yet
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>The feedback entities of a target entity, by the target's creation index.</summary>
public sealed class FeedbackEntityIndex : EntityIndex<GameEntity, int>
{
    public FeedbackEntityIndex(GameContext context)
        : base(
            Contexts.OrvexFeedbackEntityIndex,
            context.GetGroup(GameMatcher.AllOf(GameMatcher.Target, GameMatcher.Feedback).NoneOf(GameMatcher.MarkedToDestroy)),
            null,
            null)
    {
    }

    /// <summary>The feedback entities whose target is <paramref name="target"/>; read at once, do not change.</summary>
    public HashSet<GameEntity> GetEntityFeedbacks(GameEntity target) => GetEntities(target.creationIndex);

    protected override bool TryGetKey(GameEntity entity, IComponent component, out int key) =>
        TargetKey.TryGet(entity, component, out key);
}
