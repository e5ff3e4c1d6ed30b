#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Feedbacks;

namespace Orvex;

/// <summary>
/// Plays the feedback entities given a play request in this step, in the order they were asked for, each at its
/// transform's world position and turn, with the request's intensity. A request is dropped when its player was
/// destroyed meanwhile, or when the entity it serves is gone or has lost its scene object.
/// </summary>
public sealed class FeedbackPlaySystem : ReactiveSystem<GameEntity>
{
    public FeedbackPlaySystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Feedback, GameMatcher.FeedbackPlay));

    protected override bool Filter(GameEntity entity) => entity.hasFeedbackPlay && entity.hasFeedback;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            GameEntity entity = entities[i];
            FeedbackPlayer player = entity.feedback.value;
            if (player is not { IsDestroyed: false } || entity.transform.instance is not { IsDestroyed: false } transform || TargetGone(entity))
            {
                continue;
            }

            player.Play(transform.Position, transform.Rotation, entity.feedbackPlay.value);
        }
    }

    /// <summary>The entity the feedback serves was destroyed, or its scene object was.</summary>
    private static bool TargetGone(GameEntity feedback)
    {
        if (!feedback.hasTarget)
        {
            return false;
        }

        GameEntity target = feedback.target.value;
        return target is null || !target.isEnabled || (target.hasGameObject && target.gameObject.instance is not { IsDestroyed: false });
    }
}
