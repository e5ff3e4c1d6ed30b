using Orvex.Engine.Ecs;

namespace Orvex;

/// <summary>Passes the damage the player received on to the player's characters.</summary>
public sealed class PlayerReceiveDamageSystem : ReactiveSystem<GameEntity>
{
    public PlayerReceiveDamageSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Damage);

    protected override bool Filter(GameEntity entity) => entity.hasDamage && entity.isPlayer;

    protected override void Execute(List<GameEntity> entities)
    {
    }
}
