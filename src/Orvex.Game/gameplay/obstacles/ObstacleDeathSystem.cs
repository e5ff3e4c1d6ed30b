/*
 * Reacts when an entity comes to be both an obstacle and dead: it first plays the destruction
 * feedbacks, then sets a duration on the entity rather than destroying it here.
 */
#nullable enable
using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>A dead obstacle plays its destruction feedbacks once and is marked to go 2 seconds later.</summary>
public sealed class ObstacleDeathSystem : ReactiveSystem<GameEntity>
{
    public const float RemoveAfter = 2f;

    private readonly Contexts _contexts;

    public ObstacleDeathSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Obstacle, GameMatcher.Dead));

    /// <summary>
    /// Passes everything collected, so an entity that lost its dead mark before execution is still
    /// handled.
    /// </summary>
    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            GameEntity obstacle = entities[i];
            FeedbackHelper.PlayFeedbacks(_contexts, obstacle, FeedbackType.Destroy, 1f);
            // Checked only after the feedbacks, so an entity no longer enabled gets no duration.
            if (obstacle.isEnabled)
            {
                obstacle.ReplaceDuration(RemoveAfter);
            }
        }
    }
}
