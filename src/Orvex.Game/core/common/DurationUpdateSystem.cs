using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;
using Orvex.Engine.Time;

namespace Orvex;

/// <summary>
/// Counts each lifetime down by the physics step length (the configured step, not a measured time) and marks
/// the entity to destroy once it is at or below 0; marked entities are no longer counted.
/// </summary>
public class DurationUpdateSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _group;
    private readonly List<GameEntity> _buffer = new();

    [Inject] private Clock _clock;

    public DurationUpdateSystem(Contexts contexts)
    {
        _contexts = contexts;
        _group = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Duration).NoneOf(GameMatcher.MarkedToDestroy));
    }

    public virtual void Execute()
    {
        float dt = _clock.FixedDeltaTime;
        _group.GetEntities(_buffer);
        for (int i = 0; i < _buffer.Count; i++)
            Execute(_buffer[i], dt);
        _buffer.Clear();
    }

    private void Execute(GameEntity entity, float dt)
    {
        if (!entity.hasDuration)
            return;

        DurationComponent duration = entity.duration;
        duration.value -= dt;
        if (duration.value <= 0f)
            entity.isMarkedToDestroy = true;
    }
}
