#nullable enable
using System.Numerics;
using Orvex.Engine.Feedbacks;
using Orvex.Engine.Mathematics;

namespace Orvex;

/// <summary>
/// How gameplay asks for effects: a feedback player is registered once as a feedback entity of a target entity
/// and a <see cref="FeedbackType"/>; a request marks every feedback entity of that target and type with a play
/// request, which <see cref="FeedbackPlaySystem"/> plays later in the same physics step. Feedback entities whose
/// player is gone (its scene object destroyed) are passed over.
/// </summary>
public static class FeedbackHelper
{
    public static GameEntity CreateFeedbackEntity(Contexts contexts, GameEntity target, FeedbackPlayer feedbackPlayer, FeedbackType type)
    {
        GameEntity entity = contexts.game.CreateEntity();
        entity.AddFeedback(feedbackPlayer);
        entity.AddTransform(feedbackPlayer.Transform);
        entity.AddTarget(target);
        entity.AddFeedbackType(type);
        return entity;
    }

    public static void PlayFeedbacks(Contexts contexts, GameEntity entity, FeedbackType type, float intensity)
    {
        foreach (GameEntity feedback in contexts.game.GetEntityFeedbacks(entity))
        {
            if (Matches(feedback, type))
            {
                feedback.ReplaceFeedbackPlay(intensity);
            }
        }
    }

    /// <summary>As <see cref="PlayFeedbacks"/>, moving each player to <paramref name="position"/> with its right axis along <paramref name="normal"/>.</summary>
    public static void PlayFeedbacksAtPosition(Contexts contexts, GameEntity entity, FeedbackType type, Vector3 position, Vector3 normal, float intensity)
    {
        foreach (GameEntity feedback in contexts.game.GetEntityFeedbacks(entity))
        {
            if (!Matches(feedback, type))
            {
                continue;
            }

            feedback.ReplaceFeedbackPlay(intensity);
            var transform = feedback.transform.instance;
            transform.Position = position;
            transform.Rotation = MathX.FromToRotation(Vector3.UnitX, normal);
        }
    }

    private static bool Matches(GameEntity feedback, FeedbackType type) =>
        feedback.feedbackType.value == type && feedback.feedback.value is { IsDestroyed: false };
}
