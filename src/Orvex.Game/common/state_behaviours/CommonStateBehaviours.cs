using Orvex.Engine.Animation.Content;

namespace Orvex.Common.StateBehaviours;

/// <summary>Makes the shared library's state behaviours, the enemies' shot and the player's force push, available to the controllers of the game's content.</summary>
public static class CommonStateBehaviours
{
    public static AnimatorStateBehaviourCatalog RegisterIn(AnimatorStateBehaviourCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        return catalog
            .Register<FireTriggerOnEnter>()
            .Register<SetInt>()
            .Register<SetRandomFloat>()
            .Register<SetRandomInt>()
            .Register<SetRandomWeightedFloat>()
            .Register<SetRandomWeightedFloatWithCooldown>()
            .Register<Orvex.SpawnProjectileBehaviour>()
            .Register<Orvex.ForcePushShotBehaviour>();
    }
}
