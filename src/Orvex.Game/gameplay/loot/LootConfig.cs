#nullable enable
using Orvex.Common;
using Orvex.Engine.Injection;

namespace Orvex;

/// <summary>
/// What an entity drops when asked: a configuration asset that gets the contexts and the object pool when the loot
/// installer has it injected.
/// </summary>
public abstract class LootConfig
{
    protected Contexts? _contexts;
    protected IObjectPoolService? _poolService;

    [Inject]
    public void Init(Contexts contexts, IObjectPoolService poolService)
    {
        _contexts = contexts;
        _poolService = poolService;
    }

    /// <summary>Drops the loot at the entity; true when something was dropped.</summary>
    public abstract bool DropLoot(GameEntity entity);
}
