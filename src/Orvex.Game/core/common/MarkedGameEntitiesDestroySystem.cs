#nullable enable
using Orvex.Common;
using Orvex.Engine.Injection;
using Orvex.Engine.Scenes;

namespace Orvex;

/// <summary>
/// Ends the game entities marked to destroy (<see cref="MarkedEntitiesDestroySystem{TEntity}"/>): an object the
/// general pool handed out goes back to it, any other is destroyed.
/// </summary>
public class MarkedGameEntitiesDestroySystem : MarkedEntitiesDestroySystem<GameEntity>
{
    [Inject(Optional = true)] private IObjectPoolService? _pool;

    public MarkedGameEntitiesDestroySystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override Engine.Ecs.IMatcher<GameEntity> Marked => GameMatcher.MarkedToDestroy;

    protected override void Release(GameObject instance)
    {
        if (_pool is not null)
        {
            _pool.Destroy(instance);
        }
        else
        {
            base.Release(instance);
        }
    }
}
