#nullable enable
using Orvex.Engine.Feedbacks;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Registers a feedback player of this object (or a child) as a feedback of the object's entity, of one type.
/// When the entity goes, every feedback entity of that target is marked to destroy, including those registered
/// by other setters and by the gun and melee set-ups of the same entity.
/// </summary>
public sealed class AddFeedbackSetter : Behaviour, IGameObjectEntity
{
    public FeedbackPlayer? _feedbackPlayer;
    public FeedbackType _feedbackType;

    private readonly List<GameEntity> _marked = new();

    public void OnEntityCreated(Contexts contexts, GameObjectEntity goe)
    {
        if (_feedbackPlayer is null)
        {
            Log.Error($"'{GameObject.Name}': AddFeedbackSetter ({_feedbackType}) has no feedback player; nothing is registered.");
            return;
        }

        FeedbackHelper.CreateFeedbackEntity(contexts, goe.Entity, _feedbackPlayer, _feedbackType);
    }

    public void OnEntityDestroyed(Contexts contexts, GameObjectEntity goe)
    {
        // Marking an entity takes it out of the very set being read: copy first.
        _marked.Clear();
        _marked.AddRange(contexts.game.GetEntityFeedbacks(goe.Entity));
        for (int i = 0; i < _marked.Count; i++)
        {
            _marked[i].isMarkedToDestroy = true;
        }

        _marked.Clear();
    }
}
