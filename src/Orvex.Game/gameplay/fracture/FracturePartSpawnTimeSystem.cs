/*
 * Starts the lifetime of a fracture piece: DestroyFracturePartSystem looks only at pieces that
 * have a spawn time, so one without a stamp would not expire there.
 */
#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>A new fracture piece is stamped with the game time it appeared at.</summary>
public sealed class FracturePartSpawnTimeSystem : ReactiveSystem<GameEntity>
{
    [Inject] private FrameTimer _frameTimer = null!;

    public FracturePartSpawnTimeSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.FracturePart).NoneOf(GameMatcher.SpawnTime, GameMatcher.Destroyed));

    protected override bool Filter(GameEntity entity) => entity.isFracturePart && !entity.hasSpawnTime && !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            // Uses the same scaled clock that DestroyFracturePartSystem compares with: at the
            // default lifetime of 10, a piece stamped at 3 expires once the clock passes 13.
            entities[i].ReplaceSpawnTime(_frameTimer.ScaledTime);
        }
    }
}
