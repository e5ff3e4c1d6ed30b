/*
 * Reacts to the dead-state flag on an entity by setting the controller that ConnectPuppetMaster
 * stored there to Dead.
 */
#nullable enable
using Orvex.Engine.Ecs;
using Orvex.Engine.Ragdolls;

namespace Orvex;

/// <summary>A dead-state request sends the entity's active ragdoll to its dead state for good.</summary>
public sealed class RagdollPuppetStateSystem : ReactiveSystem<GameEntity>
{
    public RagdollPuppetStateSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.PuppetDeadState);

    /// <summary>
    /// Only the flag triggers the system: an entity flagged before it has a controller is skipped
    /// here, and adding the controller later does not bring it back.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isPuppetDeadState && entity.hasPuppetMaster && entity.puppetMaster.puppetMaster != null;

    protected override void Execute(List<GameEntity> entities)
    {
        for (int i = 0; i < entities.Count; i++)
        {
            entities[i].puppetMaster.puppetMaster.SetState(RagdollState.Dead);
        }
    }
}
